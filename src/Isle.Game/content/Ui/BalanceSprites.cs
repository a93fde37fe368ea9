using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Game.Data;
using static Isle.Game.Content.Ui.Shapes;

namespace Isle.Game.Content.Ui;

/// <summary>The balance meter's dial: an arc from 0 on the left to 10 on the right, coloured and patterned by area.</summary>
public static class BalanceSprites
{
    public const int DialWidth = 640;
    public const int DialHeight = 360;

    /// <summary>The pivot of the pointer on the dial, in dial pixels from the upper-left corner.</summary>
    public static readonly Vector2 PivotPixel = new(320, 330);

    public const float Radius = 250;
    public const float Band = 74;

    /// <summary>The pointer's largest angle either side of upright, as the meter's default.</summary>
    public const float MaxAngle = 80;

    public static Sprite Dial(string name)
    {
        var p = new SpritePainter(DialWidth, DialHeight);
        var arc = Arc(PivotPixel, Radius, Band, -MaxAngle, MaxAngle);
        p.Fill(q => arc(q) - 6, UiPalette.Ink.WithAlpha(0.8f));
        p.Fill(arc, q => AreaLook(ValueAt(q), q));
        for (var value = 0; value <= 10; value++)
        {
            var angle = (value - 5f) / 5f * MaxAngle;
            var inner = PointAt(PivotPixel, Radius - Band / 2 + 4, angle);
            var outer = PointAt(PivotPixel, Radius - Band / 2 + (value % 5 == 0 ? 26 : 14), angle);
            p.Fill(Segment(inner, outer, 4), UiPalette.Ink.WithAlpha(0.75f));
        }
        return p.ToSprite(name);
    }

    /// <summary>The meter's value at a dial pixel: 0 fully left, 5 upright, 10 fully right.</summary>
    private static float ValueAt(Vector2 pixel) => 5f + 5f * AngleOf(pixel - PivotPixel) / MaxAngle;

    /// <summary>
    /// An area's colour and pattern, so the areas differ without their colours: green is plain,
    /// yellow striped, red dotted.
    /// </summary>
    private static Color AreaLook(float value, Vector2 pixel) => BalanceDatas.AreaOf(Math.Clamp(value, 0f, 9.999f)) switch
    {
        PointerType.PointerGreenArea => UiPalette.Green,
        PointerType.PointerRedArea => IsDot(pixel) ? UiPalette.RedDark : UiPalette.Red,
        _ => IsStripe(pixel) ? UiPalette.GoldDark : UiPalette.Yellow,
    };

    private static bool IsStripe(Vector2 pixel) => (int)(pixel.X + pixel.Y) % 22 < 8;

    private static bool IsDot(Vector2 pixel) => Vector2.Distance(new Vector2(pixel.X % 18, pixel.Y % 18), new Vector2(9)) < 4.5f;
}
