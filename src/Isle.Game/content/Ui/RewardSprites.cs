/*
 * Paints reward and report icons in code, with no image files. Each method describes shapes as
 * functions that give a point's signed distance to an edge, negative inside, and stacks them with
 * SpritePainter.Fill, where a later fill covers an earlier one; ToSprite then names the result.
 * The order of the fills is therefore part of each picture. The methods share nothing but the
 * canvas size and do not depend on one another.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using static Isle.Game.Content.Ui.Shapes;

namespace Isle.Game.Content.Ui;

/// <summary>The icons of rewards and of the report: gold, diamonds, hero fragments, a chest, a star, a video and a broken shield.</summary>
public static class RewardSprites
{
    /// <summary>
    /// Coordinates below are mostly written out for a 140 by 140 canvas with y growing downwards,
    /// so changing this number alone would shift or crop the drawings, not scale them.
    /// </summary>
    private const int Size = 140;

    /// <summary>A stack of two gold coins.</summary>
    public static Sprite Gold(string name)
    {
        var p = new SpritePainter(Size, Size);
        var back = Circle(new(86, 58), 40);
        var front = Circle(new(58, 84), 44);
        // Back coin first, so that the front one overlaps it. Each coin is a dark disc under a
        // lighter one 8 units smaller in radius (40 and 32, 44 and 36), which leaves the rim.
        return p.Fill(back, UiPalette.GoldDark)
            .Fill(Circle(new(86, 58), 32), UiPalette.Gold)
            .Fill(front, UiPalette.GoldDark)
            .Fill(Circle(new(58, 84), 36), UiPalette.Gold)
            .Fill(Outline(Circle(new(58, 84), 25), 5), UiPalette.Yellow)
            .Fill(RoundedBox(new(58, 84), new(6, 14), 3), UiPalette.GoldDark)
            .ToSprite(name);
    }

    /// <summary>A cut diamond with a light top facet.</summary>
    public static Sprite Diamond(string name)
    {
        var p = new SpritePainter(Size, Size);
        var stone = Polygon(new(36, 34), new(104, 34), new(128, 62), new(70, 126), new(12, 62));
        var top = Polygon(new(36, 34), new(104, 34), new(128, 62), new(12, 62));
        var facet = Polygon(new(52, 62), new(88, 62), new(70, 118));
        // The outline goes on last, since the facets share edges with the stone and would
        // otherwise paint over its inner half.
        return p.Fill(stone, Color.FromHex("#2F9BE8"))
            .Fill(top, Color.FromHex("#8FD3FF"))
            .Fill(facet, Color.FromHex("#5BB8F5"))
            .Fill(Outline(stone, 5), Color.FromHex("#1A5E9A"))
            .ToSprite(name);
    }

    /// <summary>A hero fragment: a shard of the hero's colour with a shine.</summary>
    public static Sprite Fragment(string name, Color color)
    {
        var p = new SpritePainter(Size, Size);
        var shard = Polygon(new(70, 10), new(120, 52), new(100, 128), new(34, 120), new(18, 48));
        var crack = Union(Segment(new(70, 10), new(64, 64), 6), Segment(new(64, 64), new(100, 128), 6));
        // The larger of two distances is negative only where both are, so this keeps the part of
        // the crack inside the shard. The crack ends on two of the shard's corners, where its
        // width of 6 would otherwise stick out.
        return p.Fill(shard, color)
            .Fill(Polygon(new(70, 10), new(64, 64), new(18, 48)), Color.Lerp(color, Color.White, 0.35f))
            .Fill(q => MathF.Max(crack(q), shard(q)), color * 0.55f)
            .Fill(Outline(shard, 5), Color.White.WithAlpha(0.9f))
            .ToSprite(name);
    }

    /// <summary>A closed wooden chest: the shop.</summary>
    public static Sprite Chest(string name)
    {
        var p = new SpritePainter(Size, Size);
        var body = RoundedBox(new(70, 88), new(52, 32), 8);
        var lid = RoundedBox(new(70, 48), new(52, 18), 14);
        // Body (y 56 to 120) and lid (y 30 to 66) overlap. Outlining their union gives one contour
        // without lines across the overlap; the seam is then drawn as its own band, and the lock
        // over it.
        return p.Fill(body, Color.FromHex("#B5651D"))
            .Fill(lid, Color.FromHex("#D9822B"))
            .Fill(Outline(Union(body, lid), 5), Color.FromHex("#6B3A10"))
            .Fill(RoundedBox(new(70, 66), new(52, 4), 2), Color.FromHex("#6B3A10"))
            .Fill(RoundedBox(new(70, 72), new(12, 14), 4), UiPalette.Gold)
            .ToSprite(name);
    }

    /// <summary>A five-pointed star.</summary>
    public static Sprite Star(string name)
    {
        var p = new SpritePainter(Size, Size);
        var corners = new Vector2[10];
        // Even corners are tips at radius 64, odd ones notches at radius 27, 36 degrees apart. An
        // upright star reaches 64 up but only 64 * cos 36°, about 52, down, so moving the centre 6
        // lower evens the margins to about 12.
        for (var i = 0; i < 10; i++) corners[i] = PointAt(p.Center + new Vector2(0, 6), i % 2 == 0 ? 64 : 27, i * 36);
        var star = Polygon(corners);
        return p.Fill(star, UiPalette.Yellow).Fill(Outline(star, 6), UiPalette.GoldDark).ToSprite(name);
    }

    /// <summary>A play sign on a screen: a rewarded video.</summary>
    public static Sprite Video(string name)
    {
        var p = new SpritePainter(Size, Size);
        var screen = RoundedBox(p.Center, new(60, 44), 16);
        return p.Fill(screen, Color.White)
            .Fill(q => Polygon(new(56, 46), new(96, 70), new(56, 94))(q) - 2, Color.FromHex("#8E44AD"))
            .ToSprite(name);
    }

    /// <summary>A shield split by a crack: a lost fight.</summary>
    public static Sprite BrokenShield(string name)
    {
        var p = new SpritePainter(Size, Size);
        var shield = Polygon(new(70, 10), new(124, 30), new(116, 86), new(70, 130), new(24, 86), new(16, 30));
        var crack = Union(Union(Segment(new(74, 10), new(60, 52), 9), Segment(new(60, 52), new(82, 78), 9)), Segment(new(82, 78), new(66, 130), 9));
        // The crack is cut out of both the fill and the outline, not painted over them, so the
        // background shows through and the halves look separate.
        return p.Fill(Minus(shield, crack), Color.FromHex("#8A97A8"))
            .Fill(Minus(Outline(shield, 6), crack), Color.FromHex("#4A5668"))
            .ToSprite(name);
    }
}
