/*
 * Checks three small lookups against the engine state they depend on: the notch test against the
 * platform's screen size, and the game's layer indices and tags against the engine's own tables.
 */
using Isle.Engine;
using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Tests.Core.Scene;

public sealed class ScreenAndNamesTests : GameTestBase
{
    /// <summary>
    /// The limit is strict: 2160 / 1080 is exactly 2 and gives false, while 2340 / 1080 is about
    /// 2.17 and gives true.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, false)]
    [InlineData(1080, 2160, false)]
    [InlineData(1080, 2340, true)]
    [InlineData(540, 960, false)]
    public void A_notch_screen_is_more_than_twice_as_tall_as_it_is_wide(int width, int height, bool notch)
    {
        Runtime.Platform.ScreenWidth = width;
        Runtime.Platform.ScreenHeight = height;

        Assert.Equal(notch, ScreenTools.Instance.IsLiuHaiPing());
    }

    [Fact]
    public void The_game_layers_are_distinct_named_layers_of_the_engine()
    {
        var layers = LayerMgr.Instance;
        (int Index, string Name)[] named =
            [(layers.UI, "UI"), (layers.Island, "Island"), (layers.Player, "Player"), (layers.Ground, "Ground"), (layers.WallMargin, "WallMargin")];

        // A wrong index shows up here as a different name; the distinct count below catches two
        // members sharing one index.
        foreach (var (index, name) in named) Assert.Equal(name, Layers.LayerToName(index));
        Assert.Equal(named.Length, named.Select(n => n.Index).Distinct().Count());
    }

    [Fact]
    public void The_game_tags_are_known_tags()
    {
        Assert.True(Tags.IsKnown(TagMgr.Instance.BlockIsland));
        Assert.True(Tags.IsKnown(TagMgr.ShipContainerTag));
    }
}
