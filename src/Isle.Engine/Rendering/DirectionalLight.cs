/*
 * Tracks suns in a static list, appended on enable and removed on disable, so Current yields the
 * one enabled last, or null.
 */
using System.Numerics;
using Isle.Engine.Scene;

namespace Isle.Engine.Rendering;

/// <summary>The scene's sun: light travelling along the transform's forward, plus an ambient term.</summary>
public sealed class DirectionalLight : Behaviour
{
    private static readonly List<DirectionalLight> Active = new();

    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Lighting.Of multiplies Color by this; Ambient is not scaled.
    /// </summary>
    public float Intensity { get; set; } = 1f;

    public Color Ambient { get; set; } = new(0.35f, 0.38f, 0.45f);

    public Vector3 Direction => Transform.Forward;

    public static DirectionalLight? Current
    {
        get
        {
            // Destroyed lights go first, so the last entry is a live one.
            Active.RemoveAll(l => l.IsDestroyed);
            return Active.Count > 0 ? Active[^1] : null;
        }
    }

    protected internal override void OnEnable() => Active.Add(this);

    protected internal override void OnDisable() => Active.Remove(this);
}
