using System.Numerics;
using Isle.Engine.Rendering;
using static Isle.Game.Content.Ui.Shapes;

namespace Isle.Game.Content.Ui.Guide;

/// <summary>The guides' pictures: the pointing hand and the ring that marks where it points.</summary>
public static class GuideSprites
{
    public const string HandPath = "Textures/UI/Guide/hand";
    public const string HandDownPath = "Textures/UI/Guide/hand_down";
    public const string RingPath = "Textures/UI/Guide/ring";

    /// <summary>Where, on the hand's picture, the finger's tip is (pixels from the upper-left corner).</summary>
    public static readonly Vector2 Fingertip = new(40, 14);

    public const int HandWidth = 170;
    public const int HandHeight = 210;

    /// <summary>A gloved hand pointing up and to the left, its index finger's tip at <see cref="Fingertip"/>.</summary>
    public static Sprite Hand(string name) => PaintHand(name, flipped: false);

    /// <summary>The same hand seen from above, pointing down and to the left: for points low on the screen, where the hand would hang off its edge.</summary>
    public static Sprite HandDown(string name) => PaintHand(name, flipped: true);

    private static Sprite PaintHand(string name, bool flipped)
    {
        var p = new SpritePainter(HandWidth, HandHeight);
        Func<Vector2, float> Flip(Func<Vector2, float> shape) => flipped ? pt => shape(new Vector2(pt.X, HandHeight - pt.Y)) : shape;
        var finger = Segment(new(44, 26), new(68, 104), 30);
        var palm = RoundedBox(new(100, 140), new(48, 46), 26);
        var knuckles = Union(Segment(new(86, 104), new(140, 112), 28), Segment(new(92, 124), new(146, 134), 26));
        var thumb = Segment(new(58, 150), new(44, 118), 26);
        var hand = Flip(Union(Union(finger, palm), Union(knuckles, thumb)));
        var cuff = Flip(RoundedBox(new(122, 190), new(34, 16), 8));
        return p.Fill(pt => hand(pt) - 6, UiPalette.Ink)
            .Fill(hand, Color.White)
            .Fill(Flip(Segment(new(86, 118), new(132, 124), 3)), Color.FromHex("#C9CED6"))
            .Fill(pt => cuff(pt) - 5, UiPalette.Ink)
            .Fill(cuff, UiPalette.Gold)
            .ToSprite(name);
    }

    /// <summary>A soft ring drawn under the finger's tip.</summary>
    public static Sprite Ring(string name)
    {
        var p = new SpritePainter(120, 120);
        return p.Fill(Outline(Circle(p.Center, 48), 10), UiPalette.Yellow.WithAlpha(0.85f))
            .Fill(Circle(p.Center, 30), UiPalette.Yellow.WithAlpha(0.25f))
            .ToSprite(name);
    }
}
