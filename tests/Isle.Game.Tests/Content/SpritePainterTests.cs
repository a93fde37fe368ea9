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
}
