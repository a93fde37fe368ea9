/*
 * Checks line breaking and text width without a font: the caller supplies each character's width
 * as a function, so the expected breaks can be counted by hand.
 */
using System.Text;
using Isle.Engine.Ui;

namespace Isle.Engine.Tests.Ui;

public sealed class TextLayoutTests
{
    /// <summary>Every character one unit wide, no gaps: a width is a character count.</summary>
    private static List<string> Wrap(string text, float width) => TextLayout.Wrap(text, width, _ => 1f, 0f);

    /// <summary>
    /// Closing marks may not start a line, nor opening ones end it: six characters fit in the first
    /// case, but 足 moves down to keep the comma company. A space at a break is dropped.
    /// </summary>
    [Theory]
    [InlineData("剩余次数不足，明天再来哦！", 6, new[] { "剩余次数不", "足，明天再来", "哦！" })]
    [InlineData("the quick brown fox", 10, new[] { "the quick", "brown fox" })]
    [InlineData("金币 x 100", 5, new[] { "金币 x", "100" })]
    [InlineData("abcdefghij", 4, new[] { "abcd", "efgh", "ij" })]
    [InlineData("第一行\n第二行", 10, new[] { "第一行", "第二行" })]
    [InlineData("《英雄》出征", 3, new[] { "《英", "雄》出", "征" })]
    public void Lines_break_between_chinese_characters_and_at_spaces_between_words(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Wrap(text, width));
    }

    [Fact]
    public void Without_a_width_only_line_breaks_split_the_text()
    {
        // A width of 0 means no limit.
        Assert.Equal(["很长的一行文字不会被折断", "second"], TextLayout.Wrap("很长的一行文字不会被折断\nsecond", 0, _ => 1f, 0f));
    }

    [Fact]
    public void The_width_counts_the_gaps_between_characters()
    {
        // Three characters have two gaps between them: 6 + 1 = 7. Empty text must give 0, not a
        // negative gap.
        Assert.Equal(3 * 2f + 2 * 0.5f, TextLayout.Width("确定啊", _ => 2f, 0.5f));
        Assert.Equal(0f, TextLayout.Width("", (Rune _) => 2f, 0.5f));
    }
}
