using System.Numerics;
using Isle.Game.Battle;

namespace Isle.Game.Tests.Battle.Boss;

public sealed class BossIslandLayoutTests
{
    private static BossIslandLayout Layout(float offset = 0)
    {
        var layout = new BossIslandLayout();
        layout.Reset();
        layout.lineOffset = offset;
        return layout;
    }

    [Fact]
    public void A_lone_boss_stands_in_the_centre_of_the_first_row()
    {
        var layout = Layout(offset: -6);
        layout.BeginBosses(1);

        Assert.Equal(new Vector3(0, 0, -6), layout.PlaceBoss(2f));
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(3f)]
    public void Two_bosses_stand_right_then_left_one_unit_toward_the_centre(float volume)
    {
        var layout = Layout();
        layout.BeginBosses(2);

        Assert.Equal(volume - 1, layout.PlaceBoss(volume).X);
        Assert.Equal(1 - volume, layout.PlaceBoss(volume).X);
    }

    [Fact]
    public void The_next_stage_centres_its_lone_boss_again()
    {
        var layout = Layout();
        layout.BeginBosses(1);
        layout.PlaceBoss(2f);

        layout.Reset();
        layout.BeginBosses(1);

        Assert.Equal(0, layout.PlaceBoss(2f).X);
    }

    [Fact]
    public void Monsters_after_a_lone_boss_pair_up_beside_it()
    {
        var layout = Layout();
        layout.BeginBosses(1);
        layout.PlaceBoss(2f);
        var group = layout.BeginMonsterGroup(2);

        // Three units count for the row (odd, so no shift), the centre is taken and the boss turned the
        // side to the left: the pair takes the left, then the right, one volume out.
        Assert.Equal(new Vector3(-1, 0, 0), layout.PlaceMonster(group, 1f));
        Assert.Equal(new Vector3(1, 0, 0), layout.PlaceMonster(group, 1f));
    }

    [Fact]
    public void A_full_row_starts_the_next_one_at_least_the_smallest_advance_further()
    {
        var layout = Layout();
        layout.BeginBosses(0);
        var group = layout.BeginMonsterGroup(20);
        var rows = Enumerable.Range(0, 20).Select(_ => layout.PlaceMonster(group, 1f).Z).ToList();

        // Eight units reach a border on each side: the seventeenth starts the second row.
        Assert.All(rows.Take(16), z => Assert.Equal(0f, z));
        Assert.All(rows.Skip(16), z => Assert.Equal(1.5f, z));
    }
}
