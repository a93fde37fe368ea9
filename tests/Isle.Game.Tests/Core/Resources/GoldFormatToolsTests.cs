/*
 * Checks the short form of gold amounts by giving the shared GoldFormatTools instance one count
 * per row and comparing the whole string it returns.
 */
using Tessaly;

namespace Isle.Game.Tests.Core.Resources;

public sealed class GoldFormatToolsTests : GameTestBase
{
    /// <summary>
    /// A negative amount past a thousand is expected in full, so -5000 stays -5000, and 999,999
    /// keeps the K suffix although it rounds to 1000.00K.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-5, "-5")]
    [InlineData(-5000, "-5000")]
    [InlineData(999, "999")]
    [InlineData(1000, "1.00K")]
    [InlineData(1500, "1.50K")]
    [InlineData(999_999, "1000.00K")]
    [InlineData(1_000_000, "1.00M")]
    [InlineData(2_500_000, "2.50M")]
    [InlineData(999_999_999, "1.00B")] // rounds to 1e9 in single precision, so it is not below the bound
    [InlineData(1_500_000_000, "1.50B")]
    [InlineData(2_000_000_000_000, "2.00T")]
    [InlineData(3_000_000_000_000_000, "3.00P")]
    [InlineData(999_999_999_999_999_999, "1000.00P")]
    [InlineData(1_000_000_000_000_000_000, "1.00E")]
    [InlineData(long.MaxValue, "9.22E")]
    public void Amounts_are_shortened_at_the_stated_bounds(long count, string shown)
    {
        Assert.Equal(shown, GoldFormatTools.Instance.GetNumberFormat(count));
    }
}
