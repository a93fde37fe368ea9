using System.Numerics;
using Isle.Engine.Animation;
using Isle.Engine.Rendering;

namespace Isle.Game.Content.Units;

/// <summary>Which material a figure part is drawn with.</summary>
internal enum PartPaint
{
    /// <summary>The plain figure material; the part's vertex colours are its look.</summary>
    Figure,

    /// <summary>The side material (blue for the player until the unit takes another side).</summary>
    Side,
}

/// <summary>
/// One node of a figure under its animated model: a pivot, optionally drawn with a mesh, and with
/// a simpler mesh for when the figure is small on screen. The path names it and its parent
/// ("Hips/Torso/Head" hangs under "Hips/Torso").
/// </summary>
internal sealed record FigurePart(string Path, Vector3 Position, Mesh? Mesh = null, PartPaint Paint = PartPaint.Figure, Vector3 Euler = default, Mesh? Simple = null)
{
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    public string ParentPath => Path.Contains('/') ? Path[..Path.LastIndexOf('/')] : "";
}

/// <summary>
/// A whole figure at size 1: its parts in creation order (parents first), the parts whose
/// renderers show the side in the order the unit's controller counts them, where shots leave and
/// land, and its animation. Sizes are multiplied by the model's volume when the template is built.
/// </summary>
internal sealed record FigureBody(
    IReadOnlyList<FigurePart> Parts,
    IReadOnlyList<string> SideRenderers,
    string MuzzlePath,
    float HitHeight,
    float Height,
    float Radius,
    AnimatorController Animator);
