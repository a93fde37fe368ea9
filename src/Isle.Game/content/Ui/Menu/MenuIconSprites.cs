/*
 * Draws small pictures in code from geometric shapes. Each method makes its own SpritePainter,
 * describes its shapes as functions from a point to a distance, stacks them with chained Fill
 * calls and returns the result under the name it was given. Fills run from back to front, so their
 * order is part of the picture. The methods share no state, and MenuSprites hands them to the
 * resource store as painters, with the resource path as the name.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using static Isle.Game.Content.Ui.Shapes;

namespace Isle.Game.Content.Ui.Menu;

/// <summary>The main menu's icons: its tabs, the paging arrows, the ship, the key and the notification dot.</summary>
public static class MenuIconSprites
{
    /// <summary>A shop stall: a striped awning over a counter.</summary>
    public static Sprite Shop(string name)
    {
        var p = new SpritePainter(96, 96);
        var awning = Polygon(new(10, 40), new(18, 14), new(78, 14), new(86, 40));
        // The stripes share the awning's top (y 14) and bottom (y 40), so they must be filled
        // after it or the red would hide them.
        var stripes = Union(Polygon(new(30, 14), new(42, 14), new(40, 40), new(26, 40)), Polygon(new(54, 14), new(66, 14), new(70, 40), new(56, 40)));
        return p.Fill(RoundedBox(new(48, 64), new(32, 22), 6), Color.FromHex("#E6EAF0"))
            .Fill(RoundedBox(new(48, 72), new(10, 14), 3), UiPalette.PanelSolid)
            .Fill(awning, UiPalette.Red)
            .Fill(stripes, Color.White)
            .ToSprite(name);
    }

    /// <summary>A helmeted head and shoulders: the heroes.</summary>
    public static Sprite Hero(string name)
    {
        var p = new SpritePainter(96, 96);
        var shoulders = RoundedBox(new(48, 80), new(32, 16), 14);
        var helmet = Arc(new(48, 40), 21, 10, -95, 95);
        return p.Fill(shoulders, UiPalette.Green)
            .Fill(Circle(new(48, 42), 19), UiPalette.Skin)
            .Fill(helmet, UiPalette.GreenDark)
            .Fill(Segment(new(24, 40), new(72, 40), 6), UiPalette.GreenDark)
            .ToSprite(name);
    }

    /// <summary>A trophy: the player's record.</summary>
    public static Sprite Record(string name)
    {
        var p = new SpritePainter(96, 96);
        var cup = Polygon(new(24, 14), new(72, 14), new(64, 48), new(32, 48));
        // The left handle takes 180 to 360 degrees and the right one 0 to 180, so each half ring
        // bulges away from the cup. They are filled first, which lets the cup cover their inner
        // ends.
        var handles = Union(Arc(new(24, 28), 11, 6, 180, 360), Arc(new(72, 28), 11, 6, 0, 180));
        return p.Fill(handles, UiPalette.GoldDark)
            .Fill(cup, UiPalette.Gold)
            .Fill(RoundedBox(new(48, 60), new(6, 12), 2), UiPalette.GoldDark)
            .Fill(RoundedBox(new(48, 78), new(22, 7), 3), UiPalette.Gold)
            .Fill(Polygon(ItemSprites.Star(new(48, 30), 10, 4.5f)), Color.White)
            .ToSprite(name);
    }

    /// <summary>A cog: the settings.</summary>
    public static Sprite Gear(string name)
    {
        var p = new SpritePainter(96, 96);
        // Starts as an empty shape: at float.MaxValue every point lies outside, so the first union
        // leaves just the first tooth.
        Func<Vector2, float> teeth = q => float.MaxValue;
        for (var i = 0; i < 8; i++)
        {
            // Eight teeth at 45 degree steps close the circle. Each starts at radius 24, inside
            // the wheel's 28, so no gap shows at its root, and runs out to 38.
            var a = PointAt(p.Center, 24, i * 45f);
            var b = PointAt(p.Center, 38, i * 45f);
            teeth = Union(teeth, Segment(a, b, 14));
        }
        var wheel = Minus(Union(teeth, Circle(p.Center, 28)), Circle(p.Center, 11));
        return p.Fill(wheel, Color.FromHex("#C9CED6")).ToSprite(name);
    }

    /// <summary>A chevron pointing right, or left when <paramref name="left"/>.</summary>
    public static Sprite Arrow(string name, bool left)
    {
        var p = new SpritePainter(96, 128);
        // The two cases mirror each other across the 96 wide canvas: 22 + 74 = 96 and 70 + 26 =
        // 96. A change to one side needs the matching change to the other.
        var tipX = left ? 22f : 74f;
        var backX = left ? 70f : 26f;
        var chevron = Union(Segment(new(backX, 20), new(tipX, 64), 20), Segment(new(tipX, 64), new(backX, 108), 20));
        // Taking 5 from the distance moves the edge out by 5: a point 3 outside the chevron gives
        // 3 - 5 = -2 and counts as inside. This larger copy goes first and shows as a rim.
        return p.Fill(q => chevron(q) - 5, UiPalette.GoldDark).Fill(chevron, Color.White).ToSprite(name);
    }

    /// <summary>A ship seen from the side.</summary>
    public static Sprite Ship(string name)
    {
        var p = new SpritePainter(96, 96);
        var hull = Polygon(new(8, 58), new(88, 58), new(74, 80), new(20, 80));
        var sail = Polygon(new(50, 12), new(50, 52), new(80, 52));
        var sail2 = Polygon(new(44, 20), new(44, 52), new(20, 52));
        // The mast goes first so that the hull, which starts at y 58, hides its foot at y 60; the
        // hull's outline comes last to stay on top.
        return p.Fill(Segment(new(47, 10), new(47, 60), 5), UiPalette.Ink)
            .Fill(sail, Color.White)
            .Fill(sail2, Color.FromHex("#E6EAF0"))
            .Fill(hull, Color.FromHex("#B5651D"))
            .Fill(Outline(hull, 4), UiPalette.Ink)
            .ToSprite(name);
    }

    /// <summary>A golden key.</summary>
    public static Sprite Key(string name)
    {
        var p = new SpritePainter(120, 72);
        // The hole is cut before the shaft is joined, so the cut cannot bite into the shaft.
        var bow = Minus(Circle(new(30, 36), 22), Circle(new(30, 36), 9));
        var shaft = Union(RoundedBox(new(76, 36), new(36, 7), 3), Union(RoundedBox(new(98, 48), new(5, 10), 2), RoundedBox(new(84, 46), new(4, 8), 2)));
        var key = Union(bow, shaft);
        return p.Fill(q => key(q) - 4, UiPalette.GoldDark).Fill(key, UiPalette.Yellow).ToSprite(name);
    }

    /// <summary>The red notification dot.</summary>
    public static Sprite RedDot(string name)
    {
        var p = new SpritePainter(48, 48);
        return p.Fill(Circle(p.Center, 22), Color.White).Fill(Circle(p.Center, 18), UiPalette.Red).ToSprite(name);
    }

    /// <summary>A soft round burst of light, for the start and end of a flight.</summary>
    public static Sprite Burst(string name)
    {
        var p = new SpritePainter(128, 128);
        // Opacity falls in a straight line from the centre: 0.9 at distance 0, 0.45 at 30 and 0 at
        // 60, where the circle ends, so no hard edge shows.
        return p.Fill(Circle(p.Center, 60), q => Color.White.WithAlpha(Math.Clamp(1 - Vector2.Distance(q, p.Center) / 60f, 0, 1) * 0.9f)).ToSprite(name);
    }
}
