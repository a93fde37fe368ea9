using System.Numerics;
using Isle.Engine.Effects;
using Isle.Engine.Scene;

namespace Tessaly;

/// <summary>
/// Scales and shows or hides every particle effect under its object at once, so an effect
/// spawned on a large unit can be grown to match it.
/// </summary>
public sealed class ParticleAutoScale : Behaviour
{
    private List<ParticleEffect> _particleSystems = new();

    /// <summary>The object's own x scale divided by the last <see cref="Scale"/> set; 1 until then.</summary>
    public float Rate { get; private set; } = 1f;

    public IReadOnlyList<ParticleEffect> ParticleSystems => _particleSystems;

    /// <summary>Sets every effect's local scale to (v, v, v).</summary>
    public float Scale
    {
        set
        {
            foreach (var effect in _particleSystems) effect.Transform.LocalScale = new Vector3(value);
            Rate = Transform.LocalScale.X / value;
        }
    }

    /// <summary>Shows or hides every effect's object.</summary>
    public bool IsParticleShow
    {
        set
        {
            foreach (var effect in _particleSystems) effect.GameObject.SetActive(value);
        }
    }

    protected override void Awake() => _particleSystems = GameObject.GetComponentsInChildren<ParticleEffect>(includeInactive: true);
}
