/*
 * Paints the item pictures in code. Each sprite method builds its shapes on a new painter, fills
 * them from back to front and returns a named sprite, while Star supplies corner points for the
 * coin here and for the golden tile in ChapterSprites. Canvas y grows downwards, and box sizes are
 * half-sizes.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using static Isle.Game.Content.Ui.Shapes;

namespace Isle.Game.Content.Ui.Menu;

/// <summary>The pictures of the things a player owns: gold, diamonds, hero fragments and treasure boxes.</summary>
public static class ItemSprites
{
    public static Sprite Gold(string name)
    {
        var p = new SpritePainter(96, 96);
        var coin = Circle(p.Center, 44);
        // Star gives ten corners 36 degrees apart, alternating between radius 22 and 10, so the
        // star stays well inside the ring at 33.
        var star = Polygon(Star(p.Center, 22, 10));
        return p.Fill(coin, UiPalette.Gold)
            .Fill(Outline(coin, 6), UiPalette.GoldDark)
            .Fill(Outline(Circle(p.Center, 33), 3), UiPalette.Yellow)
            .Fill(star, UiPalette.Yellow)
            .Fill(Outline(star, 3), UiPalette.GoldDark)
            .ToSprite(name);
    }

    public static Sprite Diamond(string name)
    {
        var p = new SpritePainter(96, 96);
        var gem = Polygon(new(26, 18), new(70, 18), new(90, 38), new(48, 88), new(6, 38));
        // The crown reuses the gem's upper four corners and is painted over it; change both
        // together or the light part will stick out.
        var crown = Polygon(new(26, 18), new(70, 18), new(90, 38), new(6, 38));
        var facet = Polygon(new(30, 38), new(66, 38), new(48, 86));
        return p.Fill(gem, Color.FromHex("#3FC6F2"))
            .Fill(crown, Color.FromHex("#8EE5FF"))
            .Fill(facet, Color.FromHex("#24A0D6"))
            .Fill(Outline(gem, 4), Color.FromHex("#0E5E8C"))
            .Fill(Segment(new(20, 30), new(34, 22), 4), Color.White.WithAlpha(0.8f))
            .ToSprite(name);
    }

    /// <summary>A puzzle piece in the hero's colour: a fragment towards that hero.</summary>
    public static Sprite Fragment(string name, Color color)
    {
        var p = new SpritePainter(96, 96);
        // Each knob overlaps the body, the upper one reaching y = 32 past the body's top at 24.
        // Joining them before the outline gives one contour with no lines inside.
        var piece = Union(Union(RoundedBox(new(46, 52), new(28, 28), 8), Circle(new(46, 20), 12)), Circle(new(78, 52), 12));
        return p.Fill(piece, color).Fill(Outline(piece, 5), UiPalette.Ink.WithAlpha(0.7f)).ToSprite(name);
    }

    /// <summary>A chest, closed or open, in a body and a trim colour.</summary>
    public static Sprite Box(string name, Color body, Color trim, bool open)
    {
        var p = new SpritePainter(160, 140);
        var chest = RoundedBox(new(80, 96), new(62, 36), 10);
        // The open lid widens upwards from y = 54 to 14, as if tipped back; the closed one reaches
        // down to 68 and overlaps the chest's top at 60.
        var lid = open ? Polygon(new(22, 54), new(138, 54), new(150, 14), new(10, 14)) : RoundedBox(new(80, 48), new(62, 20), 14);
        var band = Union(RoundedBox(new(80, 96), new(10, 36), 3), RoundedBox(new(80, 70), new(62, 5), 2));
        var painter = p.Fill(chest, body).Fill(band, trim).Fill(Outline(chest, 5), UiPalette.Ink.WithAlpha(0.8f));
        // The glow goes in before the lid, so the lid covers its upper edge. The result of Fill is
        // dropped here, which relies on Fill painting into the same painter.
        if (open) painter.Fill(RoundedBox(new(80, 60), new(56, 8), 4), UiPalette.Yellow);
        painter.Fill(lid, body).Fill(Outline(lid, 5), UiPalette.Ink.WithAlpha(0.8f));
        // The clasp spans y 54 to 78 and so bridges the lid and the chest, which is why it is
        // painted after both.
        if (!open) painter.Fill(RoundedBox(new(80, 66), new(12, 12), 4), trim).Fill(Circle(new(80, 66), 4), UiPalette.Ink);
        return painter.ToSprite(name);
    }

    /// <summary>The corners of a five-pointed star around <paramref name="center"/>.</summary>
    public static Vector2[] Star(Vector2 center, float outer, float inner) =>
        Enumerable.Range(0, 10).Select(i => PointAt(center, i % 2 == 0 ? outer : inner, i * 36f)).ToArray();
}
