/*
 * Checks the two name registries of the engine, layers and tags, through their static lookups and
 * definitions. A layer pairs a name with an index and is read in both directions or turned into a
 * bit mask, while a tag is only known or unknown. The tests keep to separate indices, 20 for the
 * definition that succeeds and 21 and 22 for ones that must fail, so their results do not depend
 * on their order.
 */
using Isle.Engine.Scene;

namespace Isle.Engine.Tests.Scene;

public sealed class LayersTests : EngineTest
{
    [Theory]
    [InlineData("Default", 0)]
    [InlineData("TransparentFX", 1)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("Water", 4)]
    [InlineData("UI", 5)]
    public void Built_in_layers_have_their_usual_indices(string name, int layer)
    {
        Assert.Equal(layer, Layers.NameToLayer(name));
        Assert.Equal(name, Layers.LayerToName(layer));
    }

    [Theory]
    [InlineData("Island")]
    [InlineData("WallMargin")]
    public void The_engine_names_no_layer_of_a_game(string name) => Assert.Equal(-1, Layers.NameToLayer(name));

    [Fact]
    public void A_defined_layer_is_named_and_defining_it_again_the_same_way_changes_nothing()
    {
        // Repeating the same pair must not throw; only a pair that contradicts an existing one
        // does, as the clash cases below show.
        Layers.Define(20, "Defined twice");
        Layers.Define(20, "Defined twice");

        Assert.Equal(20, Layers.NameToLayer("Defined twice"));
        Assert.Equal("Defined twice", Layers.LayerToName(20));
        Assert.Equal(1 << 20, Layers.GetMask("Defined twice"));
    }

    /// <summary>
    /// Two cases clash, one by index and one by name. Indices 32 and -1 fall outside 0 to 31, the
    /// bits an int mask can hold.
    /// </summary>
    [Theory]
    [InlineData(5, "Not the UI", "already named \"UI\"")]
    [InlineData(21, "UI", "already layer 5")]
    [InlineData(32, "Beyond", "")]
    [InlineData(-1, "Below", "")]
    [InlineData(22, "", "")]
    public void A_definition_that_clashes_or_does_not_fit_throws_and_changes_nothing(int layer, string name, string message)
    {
        // ThrowsAny also accepts subclasses, such as ArgumentOutOfRangeException.
        var error = Assert.ThrowsAny<ArgumentException>(() => Layers.Define(layer, name));

        Assert.Contains(message, error.Message, StringComparison.Ordinal);
        // A rejected definition must neither rename layer 5 nor leave a name on 21 or 22.
        Assert.Equal("UI", Layers.LayerToName(5));
        Assert.Equal("", Layers.LayerToName(21));
        Assert.Equal("", Layers.LayerToName(22));
    }

    [Theory]
    [InlineData("Nope")]
    [InlineData("ui")]
    [InlineData("")]
    public void An_unknown_name_is_layer_minus_1(string name) => Assert.Equal(-1, Layers.NameToLayer(name));

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    [InlineData(32)]
    public void An_unnamed_or_impossible_layer_has_an_empty_name(int layer) => Assert.Equal("", Layers.LayerToName(layer));

    [Fact]
    public void A_mask_sets_the_bit_of_each_named_layer_and_reports_unknown_names()
    {
        // The misspelt name adds no bit and does not throw, so the mask is 32 + 16 = 48 and the
        // log carries the warning.
        var mask = Layers.GetMask("UI", "Water", "Watr");

        Assert.Equal((1 << 5) | (1 << 4), mask);
        Assert.Contains(Runtime.Log.RecentLines, line => line.Contains("\"Watr\"", StringComparison.Ordinal));
        Assert.Equal(0, Layers.GetMask());
    }

    [Theory]
    [InlineData("Untagged", true)]
    [InlineData("MainCamera", true)]
    [InlineData("GameController", true)]
    [InlineData("gamecontroller", false)]
    [InlineData("BlockIsland", false)]
    [InlineData("Nothing", false)]
    [InlineData(null, false)]
    public void Tags_know_the_project_tags_exactly(string? tag, bool known) => Assert.Equal(known, Tags.IsKnown(tag));

    [Fact]
    public void A_defined_tag_becomes_known_once()
    {
        Tags.Define("Pickable");
        Tags.Define("Pickable");

        Assert.True(Tags.IsKnown("Pickable"));
        // Tags, like layer names, are matched by exact case.
        Assert.False(Tags.IsKnown("pickable"));
    }

    [Fact]
    public void A_new_object_carries_a_known_tag() => Assert.True(Tags.IsKnown(new GameObject().Tag));
}
