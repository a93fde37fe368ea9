using System.Numerics;
using Isle.Engine;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;

namespace Isle.Game.Content.Island;

/// <summary>
/// Plays a simple island effect on its object: it grows, rises and fades over <see cref="Duration"/>
/// seconds and then destroys itself, or, when <see cref="Pulse"/> is set, swells and fades back
/// and forth for as long as it lives. Each copy fades its own copy of the materials.
/// </summary>
internal sealed class IslandEffectMotion : Behaviour
{
    public float Duration = 1f;

    /// <summary>The scale reached at the end (or at the top of a pulse), relative to the start.</summary>
    public float GrowTo = 1f;

    /// <summary>World units risen per second.</summary>
    public float Rise;

    public bool Pulse;

    private readonly List<(Material Material, float Alpha)> _fading = new();
    private Vector3 _startScale;
    private float _age;

    protected override void Start()
    {
        _startScale = Transform.LocalScale;
        foreach (var renderer in GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Material == null) continue;
            var own = renderer.Material.Clone();
            renderer.Material = own;
            _fading.Add((own, own.Alpha));
        }
    }

    protected override void Update()
    {
        _age += Runtime.Time.DeltaTime;
        var t = Pulse ? 0.5f - 0.5f * MathF.Cos(MathF.Tau * _age / Duration) : Math.Clamp(_age / Duration, 0f, 1f);
        var eased = Pulse ? t : 1f - (1f - t) * (1f - t);
        Transform.LocalScale = _startScale * (1f + (GrowTo - 1f) * eased);
        if (Rise != 0) Transform.LocalPosition += new Vector3(0, Rise * Runtime.Time.DeltaTime, 0);
        var visibility = Pulse ? 1f - 0.45f * t : 1f - t;
        foreach (var (material, alpha) in _fading) material.Alpha = alpha * visibility;
        if (!Pulse && _age >= Duration) GameObject.Destroy(GameObject);
    }
}
