/*
 * Counts the effects an island puts around its shore, one for each open side of each tile. They
 * are found by name among the scene's roots, so the tests depend on effects not being parented to
 * the island.
 */
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Game.Island;

namespace Isle.Game.Tests.Island;

public sealed class IslandEffectTests : IslandTestBase
{
    private static List<GameObject> Effects(string name) =>
        Runtime.Scene.Roots.Where(r => r.Name == name && r.IsAlive).ToList();

    [Fact]
    public void A_drop_plays_one_effect_per_open_side_turned_to_face_it_and_left_at_sea_height()
    {
        var block = Build(Grid("##"), IslandType.Enemy, 21);
        // Lifts the island off the sea, so that effects at height 0 cannot simply have taken the
        // island's own height.
        block.islandObj.Transform.Position = new System.Numerics.Vector3(0, 3, 0);

        block.controller.CreateDropDownEffect();

        // Two tiles side by side: both have top and bottom open, each one outer end.
        var effects = Effects("dropDownEffect");
        Assert.Equal(6, effects.Count);
        Assert.All(effects, e => Assert.Equal(0f, e.Transform.Position.Y, 4));
        // Rounded to whole degrees and sorted, because neither float noise nor the order of
        // creation matters here.
        var turns = effects.Select(e => (int)MathF.Round(e.Transform.LocalEulerAngles.Y)).Order().ToArray();
        Assert.Equal([0, 0, 90, 180, 180, 270], turns);
    }

    [Fact]
    public void The_complete_effect_first_sets_the_targets_cells_back_to_land()
    {
        var target = Build(Grid("##", "##"), IslandType.Target);
        // Covers the whole target, which leaves all four cells at 0 before the effect starts.
        target.controller.HideEmptys(Grid("##", "##"), 0, 0, 0, 0);

        target.controller.ShowPerfectEffect();

        Assert.All(target.sourceData.Cast<int>(), v => Assert.Equal(1, v));
        // Four tiles in a square have two open sides each, which makes 8.
        Assert.Equal(8, Effects("completeEffect").Count);
    }

    [Fact]
    public void Side_effects_fade_out_and_go()
    {
        Build(Grid("#"), IslandType.Player).controller.CreateDropDownEffect();
        Assert.Equal(4, Effects("dropDownEffect").Count);

        Frames(60);

        Assert.Empty(Effects("dropDownEffect"));
    }
}
