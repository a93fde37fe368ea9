/*
 * Walks the drawn dial in small steps, collects the pixels of one area at a time and measures what
 * share of them has the dark gold or dark red of the patterns.
 */
using Isle.Engine.Rendering;
using Isle.Game.Content.Ui;
using Isle.Game.Data;

namespace Isle.Game.Tests.Ui;

/// <summary>The balance dial's areas differ in pattern as well as colour: green plain, yellow striped, red dotted.</summary>
public sealed class BalanceDialPatternTests
{
    [Theory]
    [InlineData(PointerType.PointerGreenArea, false, false)]
    [InlineData(PointerType.PointerYellowArea, true, false)]
    [InlineData(PointerType.PointerRedArea, false, true)]
    public void Each_area_carries_its_own_pattern(PointerType area, bool striped, bool dotted)
    {
        var dial = BalanceSprites.Dial("test/dial");
        var colours = new List<Color>();
        for (var value = 0.05f; value < 10f; value += 0.01f)
        {
            if (BalanceDatas.AreaOf(value) != area) continue;
            // Maps the value onto the dial's sweep: 0 would give -MaxAngle, 5 gives 0 and 10 would
            // give +MaxAngle.
            var angle = (value - 5f) / 5f * BalanceSprites.MaxAngle;
            for (var radius = BalanceSprites.Radius - 5; radius < BalanceSprites.Radius + BalanceSprites.Band / 2 - 6; radius += 3)
                colours.Add(PixelAt(dial, Shapes.PointAt(BalanceSprites.PivotPixel, radius, angle)));
        }

        // Must come before the shares: an empty list makes Share return NaN, and NaN passes a
        // check that expects no pattern.
        Assert.NotEmpty(colours);
        Assert.Equal(striped, Share(colours, UiPalette.GoldDark) > 0.15);
        Assert.Equal(dotted, Share(colours, UiPalette.RedDark) > 0.05);
    }

    /// <summary>
    /// Compares red, green and blue as bytes and leaves alpha out; the cast to double keeps the
    /// division from dropping the fraction.
    /// </summary>
    private static double Share(List<Color> colours, Color colour) => colours.Count(c => c.R8 == colour.R8 && c.G8 == colour.G8 && c.B8 == colour.B8) / (double)colours.Count;

    private static Color PixelAt(Sprite sprite, System.Numerics.Vector2 at)
    {
        // Pixels lie row by row, four bytes each: x 2, y 1 in a sprite 10 wide starts at byte 48.
        var i = ((int)at.Y * sprite.Width + (int)at.X) * 4;
        var p = sprite.Pixels;
        return new Color(p[i] / 255f, p[i + 1] / 255f, p[i + 2] / 255f, p[i + 3] / 255f);
    }
}
