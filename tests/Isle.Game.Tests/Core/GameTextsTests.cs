using Isle.Engine.Ui;
using Tessaly;

namespace Isle.Game.Tests.Core;

/// <summary>The lookup from the game's Chinese texts to English, over a small text table of its own.</summary>
public sealed class GameTextsTests : GameTestBase
{
    /// <summary>
    /// Covers the ways a text can match: whole, with one part, with two parts in swapped order, and
    /// as one line of a longer text.
    /// </summary>
    private const string Table = """
        {
          "继续": "Continue",
          "海盗头目": "Pirate Chief",
          "关卡 {0} 胜利！": "Stage {0} won!",
          "{0} 秒": "{0} s",
          "获得 {0} x{1}": "Got {1} x {0}",
          "获得 {0}": "Got {0}",
          "下次免费": "Free in"
        }
        """;

    /// <summary>
    /// The file must exist before the reset that points the settings at it, as the tests then reach
    /// a GameTexts made after that reset.
    /// </summary>
    public GameTextsTests()
    {
        var content = Path.Combine(DataPath, "content");
        Directory.CreateDirectory(Path.Combine(content, "Texts"));
        File.WriteAllText(Path.Combine(content, "Texts", "en.json"), Table);
        GameReset.Reset(Settings with { ContentRoot = content });
    }

    /// <summary>
    /// In 获得 海盗头目 x3 the parts are 海盗头目 and 3; the first is itself translated and the order swaps,
    /// giving Got 3 x Pirate Chief. The text also fits 获得 {0}, but the two-part entry must win.
    /// Texts without Chinese, such as 12 / 30, come back unchanged.
    /// </summary>
    [Theory]
    [InlineData("继续", "Continue")]
    [InlineData("关卡 101 胜利！", "Stage 101 won!")]
    [InlineData("5 秒", "5 s")]
    [InlineData("获得 海盗头目 x3", "Got 3 x Pirate Chief")]
    [InlineData("获得 海盗头目", "Got Pirate Chief")]
    [InlineData("下次免费\n00:12:30", "Free in\n00:12:30")]
    [InlineData("Isle Siege", "Isle Siege")]
    [InlineData("12 / 30", "12 / 30")]
    public void A_text_is_found_whole_by_its_parts_or_line_by_line(string chinese, string english)
    {
        GameTexts.Instance.Language = GameTexts.English;
        Assert.Equal(english, GameTexts.Instance.Get(chinese));
        Assert.Equal(english, GameTexts.Instance.ToEnglish(chinese));
    }

    /// <summary>
    /// One unknown piece keeps the whole text Chinese: 获得 宝箱 fits an entry but its part is unknown,
    /// and 继续 is known while the line after it is not. This avoids mixed languages.
    /// </summary>
    [Theory]
    [InlineData("暂停")]
    [InlineData("获得 宝箱")]
    [InlineData("继续\n暂停")]
    public void A_text_without_an_English_line_is_shown_in_Chinese_and_known_as_untranslated(string chinese)
    {
        GameTexts.Instance.Language = GameTexts.English;
        Assert.Equal(chinese, GameTexts.Instance.Get(chinese));
        // Get falls back to its input, so only the null from ToEnglish tells a caller that a
        // translation is lacking.
        Assert.Null(GameTexts.Instance.ToEnglish(chinese));
    }

    [Fact]
    public void In_Chinese_every_text_is_shown_as_written_and_a_text_shows_through_the_lookup()
    {
        var text = new Isle.Engine.Scene.GameObject("t").AddComponent<Text>();
        text.Value = "继续";
        Text.Translator = GameTexts.Instance.Get;

        Assert.Equal("继续", text.Shown);
        GameTexts.Instance.Language = GameTexts.English;
        // Value keeps the Chinese text and Shown follows the language at once, without the text
        // being set again.
        Assert.Equal(("继续", "Continue"), (text.Value, text.Shown));
    }

    /// <summary>
    /// An empty file, an array in place of an object, and a value that is not a string.
    /// </summary>
    [Theory]
    [InlineData("", "is missing or empty")]
    [InlineData("[\"继续\"]", "does not parse")]
    [InlineData("{\"继续\": 3}", "does not parse")]
    public void A_broken_table_is_reported_and_every_text_stays_Chinese(string table, string problem)
    {
        File.WriteAllText(Path.Combine(DataPath, "content", "Texts", "en.json"), table);
        // The constructor already reset the game with a good table, so a second reset is needed
        // for the broken file to be read.
        GameReset.Reset(Settings with { ContentRoot = Path.Combine(DataPath, "content") });
        GameTexts.Instance.Language = GameTexts.English;

        Assert.StartsWith(problem, GameTexts.Instance.TableProblem);
        Assert.Equal("继续", GameTexts.Instance.Get("继续"));
    }
}
