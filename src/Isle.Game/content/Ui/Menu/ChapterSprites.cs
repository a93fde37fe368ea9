using System.Numerics;
using Isle.Engine.Rendering;
using static Isle.Game.Content.Ui.Shapes;

namespace Isle.Game.Content.Ui.Menu;

/// <summary>The chapter pictures' blocks: a bevelled tile in each chapter's colour, and the golden block of the new-piece pop-up.</summary>
public static class ChapterSprites
{
    public const string NewBlockPath = "Textures/UI/newBlock";

    /// <summary>Each chapter's colour, by chapter id; chapters beyond the list take the last.</summary>
    public static readonly Color[] ChapterColors =
    [
        Color.FromHex("#E8B04A"), Color.FromHex("#3FBF6E"), Color.FromHex("#E0603A"), Color.FromHex("#6EC6E8"), Color.FromHex("#8899AA"),
    ];

    public static string BlockPath(int chapterID) => "Textures/UI/Chapter/block" + chapterID;

    public static Color ColorOf(int chapterID) => ChapterColors[Math.Clamp(chapterID, 0, ChapterColors.Length - 1)];

    public static Sprite Block(string name, Color color)
    {
        var p = new SpritePainter(64, 64);
        var tile = RoundedBox(p.Center, new Vector2(29), 9);
        return p.Fill(tile, Shade(color, 0.72f))
            .Fill(RoundedBox(new(32, 29), new Vector2(27, 25), 8), color)
            .Fill(RoundedBox(new(32, 14), new Vector2(20, 4), 3), Color.White.WithAlpha(0.35f))
            .ToSprite(name);
    }

    /// <summary>A large golden tile with a star: the piece on its way to the picture.</summary>
    public static Sprite NewBlock(string name)
    {
        var p = new SpritePainter(160, 160);
        var tile = RoundedBox(p.Center, new Vector2(72), 22);
        return p.Fill(tile, UiPalette.GoldDark)
            .Fill(RoundedBox(new(80, 74), new Vector2(66, 62), 20), UiPalette.Gold)
            .Fill(Polygon(ItemSprites.Star(new(80, 76), 40, 17)), UiPalette.Yellow)
            .Fill(Outline(Polygon(ItemSprites.Star(new(80, 76), 40, 17)), 4), Color.White)
            .ToSprite(name);
    }

    private static Color Shade(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);
}
