/*
 * Draws small HUD icons in code, with no image files. Each method is independent: it opens a
 * painter of a fixed pixel size, combines distance shapes from Shapes, fills them from back to
 * front and turns the result into a sprite under the caller's name. Canvas y grows downwards,
 * unlike the offsets of UI nodes, so a larger y sits lower in the picture. The order of the Fill
 * calls matters, since a later fill covers an earlier one.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using static Isle.Game.Content.Ui.Shapes;

namespace Isle.Game.Content.Ui;

/// <summary>The icons of the HUD and its windows, painted from simple shapes.</summary>
public static class IconSprites
{
    public static Sprite BlockNormal(string name)
    {
        var p = new SpritePainter(80, 80);
        // The second argument holds half-sizes: 35 around the centre at 40 spans 5 to 75, which
        // leaves a 5-pixel margin.
        var box = RoundedBox(p.Center, new Vector2(35), 14);
        return p.Fill(box, Color.White.WithAlpha(0.16f)).Fill(Outline(box, 5), Color.White.WithAlpha(0.75f)).ToSprite(name);
    }

    public static Sprite BlockFinish(string name)
    {
        var p = new SpritePainter(80, 80);
        // Keep this box equal to the one in BlockNormal, so that the frame does not shift when one
        // icon replaces the other.
        var box = RoundedBox(p.Center, new Vector2(35), 14);
        return p.Fill(box, UiPalette.Green)
            .Fill(Outline(box, 5), UiPalette.GreenDark)
            .Fill(Union(Segment(new(22, 42), new(35, 55), 10), Segment(new(35, 55), new(58, 27), 10)), Color.White)
            .ToSprite(name);
    }

    public static Sprite Lock(string name)
    {
        var p = new SpritePainter(96, 96);
        // The arc has radius 17 around x = 48, so it ends at x = 31 and 65, exactly where the two
        // legs start. The legs run down to y = 54, behind the body, whose top edge is at 64 - 22 =
        // 42.
        var shackle = Union(Arc(new(48, 40), 17, 9, -90, 90), Union(Segment(new(31, 40), new(31, 54), 9), Segment(new(65, 40), new(65, 54), 9)));
        var keyhole = Union(Circle(new(48, 58), 6), Segment(new(48, 58), new(48, 72), 5));
        return p.Fill(shackle, Color.FromHex("#C9CED6"))
            .Fill(RoundedBox(new(48, 64), new(28, 22), 8), Color.FromHex("#E6EAF0"))
            .Fill(keyhole, UiPalette.PanelSolid)
            .ToSprite(name);
    }

    public static Sprite Pause(string name)
    {
        var p = new SpritePainter(72, 72);
        // The bars span x 17 to 33 and 39 to 55, so the pair is centred on 36 with a gap of 6.
        var bars = Union(RoundedBox(new(25, 36), new(8, 24), 4), RoundedBox(new(47, 36), new(8, 24), 4));
        return p.Fill(bars, Color.White).ToSprite(name);
    }

    public static Sprite Play(string name)
    {
        var p = new SpritePainter(72, 72);
        var triangle = Polygon(new(24, 13), new(59, 36), new(24, 59));
        // A shape returns the distance to its edge, negative inside, so subtracting 2 grows the
        // triangle by 2 pixels and rounds its corners.
        return p.Fill(q => triangle(q) - 2, Color.White).ToSprite(name);
    }

    public static Sprite Restart(string name)
    {
        var p = new SpritePainter(72, 72);
        var center = new Vector2(36, 38);
        const float radius = 21, end = 330;
        var tip = PointAt(center, radius, end);
        // Both are unit vectors, taken around zero: this one follows the circle's tangent at the
        // tip angle, the next one points outwards along the radius.
        var along = PointAt(Vector2.Zero, 1, end + 90);
        var across = PointAt(Vector2.Zero, 1, end);
        var head = Polygon(tip + along * 13, tip + across * 12, tip - across * 12);
        // The stroke stops 8 degrees before the arrowhead's base, at 322, so that its end does not
        // show past the head. The open gap runs from there round to 40.
        return p.Fill(Union(Arc(center, radius, 9, 40, end - 8), head), Color.White).ToSprite(name);
    }

    /// <summary>A map pin: where the player goes back to.</summary>
    public static Sprite MapPin(string name)
    {
        var p = new SpritePainter(72, 72);
        // The hole is cut after the head and the point are joined, so it goes through both and
        // stays transparent.
        var pin = Minus(Union(Circle(new(36, 29), 19), Polygon(new(20, 38), new(52, 38), new(36, 66))), Circle(new(36, 29), 7));
        return p.Fill(pin, Color.White).ToSprite(name);
    }

    public static Sprite Energy(string name)
    {
        var p = new SpritePainter(64, 64);
        var bolt = Polygon(new(38, 3), new(12, 36), new(29, 36), new(24, 61), new(52, 25), new(34, 25), new(43, 3));
        return p.Fill(bolt, UiPalette.Yellow).Fill(Outline(bolt, 3), UiPalette.GoldDark).ToSprite(name);
    }

    /// <summary>A skull on a red badge: the boss.</summary>
    public static Sprite Boss(string name)
    {
        var p = new SpritePainter(88, 88);
        var skull = Union(Circle(new(44, 38), 23), RoundedBox(new(44, 58), new(14, 11), 4));
        var holes = Union(Union(Circle(new(35, 38), 7), Circle(new(53, 38), 7)), Polygon(new(44, 46), new(40, 54), new(48, 54)));
        // The eyes and nose are cut out of the skull, so the red badge painted first shows through
        // them. The tooth gaps are painted on top instead.
        return p.Fill(Circle(p.Center, 42), UiPalette.Red)
            .Fill(Outline(Circle(p.Center, 42), 4), UiPalette.RedDark)
            .Fill(Minus(skull, holes), Color.White)
            .Fill(Union(Segment(new(38, 62), new(38, 69), 3), Segment(new(50, 62), new(50, 69), 3)), UiPalette.RedDark)
            .ToSprite(name);
    }

    /// <summary>A hazard sign: a yellow triangle with an exclamation mark.</summary>
    public static Sprite Hazard(string name)
    {
        var p = new SpritePainter(120, 110);
        var triangle = Polygon(new(60, 8), new(112, 100), new(8, 100));
        var mark = Union(Segment(new(60, 40), new(60, 68), 12), Circle(new(60, 85), 7));
        // The fill and the outline must grow the triangle by the same 3 pixels, or the border
        // would leave the edge of the yellow.
        return p.Fill(q => triangle(q) - 3, UiPalette.Yellow)
            .Fill(Outline(q => triangle(q) - 3, 6), UiPalette.Ink)
            .Fill(mark, UiPalette.Ink)
            .ToSprite(name);
    }
}
