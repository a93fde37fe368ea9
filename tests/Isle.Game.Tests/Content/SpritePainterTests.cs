using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Game.Content.Ui;
using Xunit;
using static Isle.Game.Content.Ui.Shapes;

namespace Isle.Game.Tests.Content;

public class SpritePainterTests
{
    /// <summary>Painting a small shape only near its centre must leave the very same pixels as painting it over the whole sprite, at the edges too.</summary>
    [Theory]
    [InlineData(20f, 20f, 6f)]
    [InlineData(0.5f, 0.5f, 4f)]
    [InlineData(39.2f, 10.7f, 5.5f)]
    [InlineData(12.3f, 29.9f, 0.6f)]
    public void Painting_near_a_shape_matches_painting_it_everywhere(float x, float y, float radius)
    {
        var centre = new Vector2(x, y);
        var everywhere = new SpritePainter(40, 30).Fill(Circle(centre, radius), Color.White.WithAlpha(0.5f)).ToSprite("a");
        var near = new SpritePainter(40, 30).FillNear(centre, radius, Circle(centre, radius), Color.White.WithAlpha(0.5f)).ToSprite("b");
        Assert.Equal(everywhere.Pixels.ToArray(), near.Pixels.ToArray());
        Assert.Contains(near.Pixels.ToArray(), b => b != 0);
    }

    /// <summary>A colour a row must leave the very same pixels as filling every pixel with its row's colour, over what is already painted too.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.35f)]
    public void Filling_rows_matches_filling_every_pixel_by_its_height(float alpha)
    {
        static Color Shade(float y, float alpha) => new(y / 30f, 0.2f, 1 - y / 30f, alpha);
        SpritePainter Underlay() => new SpritePainter(40, 30).FillNear(new Vector2(12, 9), 5, Circle(new Vector2(12, 9), 5), Color.White.WithAlpha(0.6f));
        var everyPixel = Underlay().Fill(_ => -1, p => Shade(p.Y, alpha)).ToSprite("a");
        var rows = Underlay().FillRows(y => Shade(y, alpha)).ToSprite("b");
        Assert.Equal(everyPixel.Pixels.ToArray(), rows.Pixels.ToArray());
    }
}
