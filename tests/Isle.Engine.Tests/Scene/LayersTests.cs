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
    [InlineData("Player")]
    [InlineData("Ground")]
    [InlineData("WallMargin")]
    public void The_game_layers_are_named_layers_within_the_32(string name)
    {
        var layer = Layers.NameToLayer(name);

        Assert.InRange(layer, 0, 31);
        Assert.Equal(name, Layers.LayerToName(layer));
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
        var mask = Layers.GetMask("UI", "Island", "Islnd");

        Assert.Equal((1 << 5) | (1 << Layers.NameToLayer("Island")), mask);
        Assert.Contains(Runtime.Log.RecentLines, line => line.Contains("\"Islnd\"", StringComparison.Ordinal));
        Assert.Equal(0, Layers.GetMask());
    }

    [Theory]
    [InlineData("Untagged", true)]
    [InlineData("MainCamera", true)]
    [InlineData("BlockIsland", true)]
    [InlineData("blockisland", false)]
    [InlineData("Nothing", false)]
    [InlineData(null, false)]
    public void Tags_know_the_project_tags_exactly(string? tag, bool known) => Assert.Equal(known, Tags.IsKnown(tag));

    [Fact]
    public void A_new_object_carries_a_known_tag() => Assert.True(Tags.IsKnown(new GameObject().Tag));
}
