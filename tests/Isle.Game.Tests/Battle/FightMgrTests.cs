/*
 * Checks FightMgr as the registry of both sides in a battle: how units get ids and names, how they
 * are removed, how a target is searched and how soldiers are reset between fights. The Soldier and
 * Monster helpers make units that the registry already knows, and tests then query it or change
 * the units' flags. Ids come from one counter shared by both sides, which ClearStage resets and
 * DestroyObjs leaves alone.
 */
using System.Numerics;
using Isle.Engine.Scene;
using Isle.Game.Battle;
using Isle.Game.Data;

namespace Isle.Game.Tests.Battle;

public sealed class FightMgrTests : BattleTestBase
{
    private static FightMgr Registry => FightMgr.Instance;

    [Fact]
    public void Ids_count_up_across_both_sides_from_one_after_ClearStage()
    {
        // Uses up an id before the clear, so that the monster's id 1 below proves the counter was
        // reset.
        Soldier("earlier", Vector3.Zero);
        Registry.ClearStage();

        var monster = Monster("m", Vector3.Zero);
        var soldier = Soldier("s", Vector3.Zero);

        // Registration replaces the given name with the side and the id: "m" becomes "Monster1".
        Assert.Equal(("Monster1", 1, false), (monster.Name, monster.uid, monster.isSoldier));
        Assert.Equal(("Soldier2", 2, true), (soldier.Name, soldier.uid, soldier.isSoldier));
        Assert.Same(soldier, Registry.GetSoldier(2));
        Assert.Same(monster, Registry.GetMonster(1));
        // Id 1 exists but belongs to a monster, and the lookup for soldiers must not cross over to
        // the other side.
        Assert.Null(Registry.GetSoldier(1));
    }

    [Fact]
    public void A_unit_registered_again_gets_a_new_id_and_name_and_can_change_sides()
    {
        var unit = Soldier("u", Vector3.Zero);
        Soldier("other", Vector3.Zero);

        // The unit held id 1 and the other soldier holds 2, so joining the monsters gives it 3;
        // the freed id 1 is not used again.
        Registry.RemoveSoldiers([unit]);
        Registry.AddMonster(unit);

        Assert.Equal(("Monster3", 3, false), (unit.Name, unit.uid, unit.isSoldier));
        Assert.DoesNotContain(unit, Registry.fightSoldiers);
        Assert.Same(unit, Registry.GetMonster(3));
    }

    [Fact]
    public void Removals_by_id_take_only_the_named_units_and_ignore_unknown_ids()
    {
        var a = Monster("a", Vector3.Zero);
        var b = Monster("b", Vector3.Zero);
        var c = Monster("c", Vector3.Zero);
        var s = Soldier("s", Vector3.Zero);

        // Id 99 belongs to nobody: it must neither throw nor stop the removal of the ids listed
        // with it.
        Registry.RemoveMonsters([a.uid, c.uid, 99]);
        Registry.RemoveSoldier(99);

        Assert.Equal([b], Registry.fightMonsters);
        Assert.Equal([s], Registry.fightSoldiers);
    }

    [Fact]
    public void Nearest_search_looks_at_the_other_side_only_and_ties_keep_the_unit_registered_first()
    {
        // The first two monsters are both 3 away from the origin, so registration order decides
        // between them. The ally is nearer, at 1, but is a soldier; a first argument of true
        // searches the monsters, and false the soldiers.
        var first = Monster("first", new Vector3(3, 0, 0));
        Monster("second", new Vector3(-3, 0, 0));
        Monster("further", new Vector3(0, 0, 4));
        var ally = Soldier("ally", new Vector3(1, 0, 0));

        Assert.Same(first, Registry.FindTarget(true, Vector3.Zero, float.MaxValue, FindTargetType.Nearest));
        Assert.Same(ally, Registry.FindTarget(false, Vector3.Zero, float.MaxValue, FindTargetType.Nearest));
    }

    [Fact]
    public void Nearest_search_skips_fallen_units_and_finds_nobody_when_all_have_fallen()
    {
        var dead = Monster("dead", new Vector3(1, 0, 0));
        var falling = Monster("falling", new Vector3(2, 0, 0));
        var living = Monster("living", new Vector3(3, 0, 0));
        // Either flag alone rules a unit out: isDie being true, or isCanAttack being false. Both
        // such units are nearer than the living one, so ignoring a flag would change the result.
        dead.isDie = true;
        falling.isCanAttack = false;

        Assert.Same(living, Registry.FindTarget(true, Vector3.Zero, float.MaxValue, FindTargetType.Nearest));

        living.isCanAttack = false;
        Assert.Null(Registry.FindTarget(true, Vector3.Zero, float.MaxValue, FindTargetType.Nearest));
        Registry.ClearStage();
        Assert.Null(Registry.FindTarget(true, Vector3.Zero, float.MaxValue, FindTargetType.Nearest));
    }

    /// <summary>
    /// The limit is inclusive: with a maximum of 5, a unit at 5.0 is found and one at 5.01 is not.
    /// </summary>
    [Theory]
    [InlineData(5.0f, true)]
    [InlineData(5.01f, false)]
    public void A_unit_exactly_at_the_maximum_distance_counts(float distance, bool found)
    {
        var soldier = Soldier("s", new Vector3(0, 0, distance));

        var target = Registry.FindTarget(false, Vector3.Zero, 5, FindTargetType.Nearest);

        // Assert.Same also accepts null against null, so one line covers both outcomes.
        Assert.Same(found ? soldier : null, target);
    }

    [Fact]
    public void An_unknown_search_type_finds_nobody()
    {
        // Stands within reach, so the null below comes from the search type and not from a lack of
        // targets.
        Monster("m", Vector3.One);

        Assert.Null(Registry.FindTarget(true, Vector3.Zero, float.MaxValue, (FindTargetType)1));
    }

    [Fact]
    public void ResetSoldier_revives_the_fallen_and_restores_full_hit_points_from_the_army_table()
    {
        var rifleman = ArmyDatas.Instance.GetSoldier(1001)!;
        var fallen = Soldier("fallen", Vector3.Zero);
        // The reset finds the army row by ID, so the unit needs the rifleman's ID to get the
        // rifleman's hit points back.
        fallen.ID = rifleman.ID;
        fallen.HP = -5;
        fallen.isDie = true;
        fallen.isCanAttack = false;
        MachineOf(fallen).Enabled = false;
        var hurt = Soldier("hurt", Vector3.Zero);
        hurt.ID = rifleman.ID;
        hurt.HP = 10;
        var hero = Soldier("hero", Vector3.Zero);
        // A hero is refilled from its own maxHp, here 640, and not from a row of the army table.
        hero.ID = 8010;
        hero.maxHp = 640;
        hero.HP = 1;

        Registry.ResetSoldier();

        Assert.Equal((false, true, true, rifleman.HP), (fallen.isDie, fallen.isCanAttack, MachineOf(fallen).Enabled, fallen.HP));
        Assert.Equal(rifleman.HP, hurt.HP);
        Assert.Equal(640, hero.HP);
    }

    [Fact]
    public void DestroyObjs_destroys_every_registered_unit_and_keeps_counting_ids()
    {
        var soldier = Soldier("s", Vector3.Zero);
        var monster = Monster("m", Vector3.Zero);

        Registry.DestroyObjs();
        // IsDestroyed is read after a frame has passed, not right after the call.
        StepFrame();

        Assert.True(soldier.GameObject.IsDestroyed);
        Assert.True(monster.GameObject.IsDestroyed);
        Assert.Empty(Registry.fightSoldiers);
        Assert.Empty(Registry.fightMonsters);
        // The counter still holds the last id given out, 2, whereas ClearStage would have set it
        // back.
        Assert.Equal(2, Registry.controllerID);
    }
}
