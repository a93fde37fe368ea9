using Isle.Engine.Rendering;
using Isle.Engine.Scene;

namespace Isle.Engine.Ui;

/// <summary>A border line drawn along the edge of the image on the same object, following its rounded corners.</summary>
public sealed class Outline : Behaviour
{
    public Color Color { get; set; } = Color.Black;

    /// <summary>Line width in canvas units.</summary>
    public float Width { get; set; } = 3f;
}
