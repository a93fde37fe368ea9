using Isle.Engine.Tweening;

namespace Isle.Engine.Rendering;

/// <summary>
/// How a surface is shaded: a colour multiplied with the vertex colours, an emission added on top,
/// lit by the scene's light unless <see cref="Unlit"/>. Renderers share materials; fading a
/// shared material fades every renderer that uses it.
/// </summary>
public sealed class Material(string name, Color color) : IFadeable
{
    public string Name { get; } = name;

    public Color Color { get; set; } = color;

    public Color Emission { get; set; } = Color.Black;

    public bool Unlit { get; set; }

    /// <summary>Drawn after everything else and over it, whatever lies nearer (markers that must never hide).</summary>
    public bool DrawnOverScene { get; set; }

    /// <summary>Darker diagonal stripes over the surface, fixed in the world: a mark that reads without its colour.</summary>
    public bool Hatched { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(Math.Clamp(value, 0f, 1f));
    }

    public bool IsTransparent => Color.A < 0.999f;

    /// <summary>A copy to change without touching the shared original.</summary>
    public Material Clone(string? name = null) => new(name ?? Name, Color) { Emission = Emission, Unlit = Unlit, DrawnOverScene = DrawnOverScene, Hatched = Hatched };
}
