using System.Numerics;

namespace Isle.Engine.Ui;

/// <summary>
/// How a UI object's own coordinates map onto the canvas: its pivot sits at <see cref="Origin"/>
/// and one local unit is <see cref="Scale"/> canvas units (the product of the local scales above it).
/// Rotation plays no part in UI placement.
/// </summary>
internal readonly record struct UiSpace(Vector2 Origin, Vector2 Scale)
{
    /// <summary>The space of the canvas itself.</summary>
    public static readonly UiSpace Canvas = new(Vector2.Zero, Vector2.One);

    public Vector2 ToCanvas(Vector2 local) => Origin + Scale * local;

    public UiRect ToCanvas(UiRect local)
    {
        var a = ToCanvas(local.Min);
        var b = ToCanvas(local.Max);
        return UiRect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>A distance on the canvas as a distance in this space's units.</summary>
    public Vector2 FromCanvasDelta(Vector2 canvasDelta) =>
        new(Scale.X == 0 ? 0 : canvasDelta.X / Scale.X, Scale.Y == 0 ? 0 : canvasDelta.Y / Scale.Y);
}
