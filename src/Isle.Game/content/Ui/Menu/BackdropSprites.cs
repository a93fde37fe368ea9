using System.Numerics;
using Isle.Engine.Rendering;
using static Isle.Game.Content.Ui.Shapes;

namespace Isle.Game.Content.Ui.Menu;

/// <summary>The menu's backdrops: the sea behind the islands, and the starry sky over the ship.</summary>
public static class BackdropSprites
{
    public const string SeaPath = "Textures/UI/seaBG";
    public const string StarsPath = "Textures/UI/spaceBG";

    private static readonly Color Deep = Color.FromHex("#0E3A66");
    private static readonly Color Shallow = Color.FromHex("#2A8BBF");

    /// <summary>Deep water at the bottom fading to shallow at the top, with pale wave crests.</summary>
    public static Sprite Sea(string name)
    {
        var p = new SpritePainter(270, 480);
        p.FillRows(y => Lerp(Shallow, Deep, y / 480f));
        for (var i = 0; i < 40; i++)
        {
            var centre = Scatter(i, new Vector2(250, 460)) + new Vector2(10);
            p.FillNear(centre, 12 + 2.5f, Arc(centre, 12, 2.5f, -60, 60), Color.White.WithAlpha(0.18f));
        }
        return p.ToSprite(name);
    }

    /// <summary>Stars on a clear sky: the ship camera's own background shows between them.</summary>
    public static Sprite Stars(string name)
    {
        var p = new SpritePainter(270, 480);
        for (var i = 0; i < 70; i++)
        {
            var centre = Scatter(i + 100, new Vector2(270, 480));
            var shade = Scatter(i + 300, Vector2.One);
            var radius = 0.6f + shade.X * 1.6f;
            p.FillNear(centre, radius, Circle(centre, radius), Color.White.WithAlpha(0.4f + shade.Y * 0.6f));
        }
        return p.ToSprite(name);
    }

    /// <summary>The i-th point of an even, fixed scatter over a box of <paramref name="size"/>.</summary>
    private static Vector2 Scatter(int i, Vector2 size) => new(i * 0.618034f % 1f * size.X, i * 0.7548777f % 1f * size.Y);

    private static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
