/*
 * Paints round badges from shapes given as functions of a point, which return a distance that is
 * negative inside the shape. Union joins two shapes, and taking the larger of two distances keeps
 * only their overlap. The troop methods describe a silhouette and pass it to Badge, while Hero
 * paints its own larger portrait. Y grows downwards, and each Fill covers the ones before it.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using static Isle.Game.Content.Ui.Shapes;

namespace Isle.Game.Content.Ui;

/// <summary>Round badges of the player's troops and heroes: a white silhouette on the kind's colour.</summary>
public static class FigureSprites
{
    /// <summary>
    /// The troop figures use fixed pixel positions on this canvas, as does the badge's radius of
    /// 57, so a new size would not scale them.
    /// </summary>
    private const int Size = 120;

    public static Sprite Rifleman(string name)
    {
        var figure = Union(Circle(new(60, 34), 14), RoundedBox(new(60, 78), new(21, 26), 10));
        // Kept apart from the figure because white on white would vanish: Badge paints it
        // afterwards in the darkened colour.
        var rifle = Union(Segment(new(34, 90), new(90, 56), 8), Segment(new(76, 64), new(80, 76), 6));
        return Badge(name, Color.FromHex("#3A7BF2"), figure, rifle);
    }

    public static Sprite Drone(string name)
    {
        Vector2[] rotors = [new(30, 36), new(90, 36), new(30, 88), new(90, 88)];
        var figure = RoundedBox(new(60, 62), new(18, 12), 6);
        // Each pass wraps the figure so far in a new union, adding an arm from the body to the
        // rotor and a ring around its end.
        foreach (var rotor in rotors)
            figure = Union(figure, Union(Segment(new(60, 62), rotor, 6), Outline(Circle(rotor, 13), 5)));
        return Badge(name, Color.FromHex("#1FA5A0"), figure);
    }

    public static Sprite Tank(string name)
    {
        var figure = Union(
            Union(RoundedBox(new(60, 86), new(40, 12), 12), RoundedBox(new(58, 68), new(34, 11), 5)),
            Union(Circle(new(54, 54), 15), Segment(new(62, 52), new(102, 42), 8)));
        return Badge(name, Color.FromHex("#3F8A4F"), figure);
    }

    /// <summary>A hero's portrait: face, helmet and shoulders in the hero's colour.</summary>
    public static Sprite Hero(string name, Color color)
    {
        var p = new SpritePainter(128, 128);
        var dark = color * 0.6f;
        var badge = Circle(p.Center, 62);
        // The background runs from the full colour at the top to 0.6 of it at the bottom, about
        // 0.8 at Y 64. The order then matters: shoulders cover part of the white ring, the face
        // covers the shoulders, and the helmet covers the face. The helmet is a circle from Y 26
        // to 86 cut off below Y 50, and the brim at Y 52 hides the cut.
        p.Fill(badge, q => Color.Lerp(color, dark, Math.Clamp(q.Y / 128f, 0f, 1f)))
            .Fill(Outline(badge, 4), Color.White.WithAlpha(0.9f))
            .Fill(q => MathF.Max(RoundedBox(new(64, 116), new(40, 26), 20)(q), badge(q)), dark)
            .Fill(Circle(new(64, 60), 26), UiPalette.Skin)
            .Fill(q => MathF.Max(Circle(new(64, 56), 30)(q), q.Y - 50), Color.Lerp(dark, Color.Black, 0.25f))
            .Fill(Segment(new(36, 52), new(92, 52), 6), Color.Lerp(dark, Color.Black, 0.25f))
            .Fill(Union(Circle(new(55, 66), 3.5f), Circle(new(73, 66), 3.5f)), UiPalette.Ink);
        return p.ToSprite(name);
    }

    /// <summary>The badge with a white figure, and any detail drawn over the figure in the badge's colour made dark.</summary>
    private static Sprite Badge(string name, Color color, Func<Vector2, float> figure, Func<Vector2, float>? detail = null)
    {
        var p = new SpritePainter(Size, Size);
        var badge = Circle(p.Center, 57);
        // The figure is clipped to the disc, so an arm or barrel that reaches too far is cut at
        // the rim instead of leaving the badge.
        p.Fill(badge, color)
            .Fill(Outline(badge, 5), Color.White.WithAlpha(0.85f))
            .Fill(q => MathF.Max(figure(q), badge(q)), Color.White);
        if (detail != null) p.Fill(q => MathF.Max(detail(q), badge(q)), color * 0.45f);
        return p.ToSprite(name);
    }
}
