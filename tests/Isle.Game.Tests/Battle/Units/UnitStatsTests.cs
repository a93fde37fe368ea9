/*
 * Checks how InitSoldierData and Init fill a unit from a data record, and how the health bar
 * follows. The type of the record decides the side and kind: monster records make enemies, while
 * army records and hero views make units of the player. The bar takes its colour and outline from
 * the side and its fill from HP against maxHp. Setting HP updates the bar at once, so these tests
 * need no frames.
 */
using Isle.Game.Battle;
using Isle.Game.Data;
using Isle.Game.Player;

namespace Isle.Game.Tests.Battle.Units;

/// <summary>A unit takes its side, kind and combat values from the record it is made from.</summary>
public sealed class UnitStatsTests : UnitTestBase
{
    [Fact]
    public void A_monster_record_makes_an_enemy_monster_with_the_monster_bar_colour()
    {
        var unit = Still("Soldier001");
        unit.InitSoldierData(new MonsterData
        {
            ID = 2001, HP = 200, AttackValue = 11, DefenseValue = 12, AttackSpeed = 1.5f, AttackDistance = 6, AttackScope = 1,
            CriticalChance = 0.1f, CriticalStrikeDamage = 2, MoveSpeed = 2.5f, ChangeSoldierID = 1001,
        });

        // Each value in the record differs from its neighbours, so two fields swapped in the
        // copying would show up in these comparisons.
        Assert.Equal((SoldierType.Monster, false, 2001, 1001), (unit.armType, unit.isSoldier, unit.ID, unit.ChangeSoldierID));
        Assert.Equal((200f, 200f, 11f, 12f, 1.5f, 6f, 1f, 0.1f, 2f, 2.5f),
            (unit.maxHp, unit.HP, unit.AttackValue, unit.DefenseValue, unit.AttackSpeed, unit.AttackDistance, unit.AttackScope,
             unit.CriticalChance, unit.CriticalStrikeDamage, unit.MoveSpeed));
        Assert.Equal(SettingCtl.Instance.MonsterSliderColor, unit.healthBar!.BarColor);
        Assert.Equal(100f, unit.healthBar.Percent);
    }

    [Fact]
    public void An_army_record_makes_a_soldier_of_the_player_with_the_player_bar_colour()
    {
        var unit = Still("Soldier003");
        unit.InitSoldierData(ArmyDatas.Instance.GetSoldier(1003)!);

        Assert.Equal((SoldierType.Soldier, true, 1003), (unit.armType, unit.isSoldier, unit.ID));
        // These figures are those of soldier 1003 in the army table, so changing that row means
        // changing them here.
        Assert.Equal((100f, 46f, 3f, 2.2f, 11f, 2.4f), (unit.HP, unit.AttackValue, unit.DefenseValue, unit.AttackSpeed, unit.AttackDistance, unit.MoveSpeed));
        Assert.Equal(SettingCtl.Instance.PlayerArmyHpSliderColor, unit.healthBar!.BarColor);
    }

    [Fact]
    public void A_hero_view_makes_a_hero_of_the_player_with_its_stats_at_its_level()
    {
        // The expected stats are read from the view itself, which keeps the test valid when the
        // hero's level or table values change.
        var view = PlayerHeroDataCtl.Instance.GetHeroDataItem(8010)!;
        var unit = Still("Hero001");
        unit.InitSoldierData(view);

        Assert.Equal((SoldierType.Hero, true, 8010), (unit.armType, unit.isSoldier, unit.ID));
        Assert.Equal((view.HP, view.AttackValue, view.DefenseValue, view.AttackDistance), (unit.maxHp, unit.AttackValue, unit.DefenseValue, unit.AttackDistance));
        Assert.Equal(SettingCtl.Instance.PlayerArmyHpSliderColor, unit.healthBar!.BarColor);
    }

    [Fact]
    public void A_record_of_another_kind_changes_nothing()
    {
        var unit = Still("Soldier001");
        // A real record goes in first, so the unit has values that a wrongly handled second record
        // could overwrite or reset.
        unit.InitSoldierData(ArmyDatas.Instance.GetSoldier(1001)!);

        unit.InitSoldierData(new OtherRecord());

        Assert.Equal((SoldierType.Soldier, 1001, 120f), (unit.armType, unit.ID, unit.HP));
    }

    /// <summary>
    /// The maximum is 200, so 50 hit points show as 50 / 200 = 25 percent. At -30 the bar stops at
    /// 0 while HP itself keeps the negative value.
    /// </summary>
    [Theory]
    [InlineData(50f, 25f)]
    [InlineData(200f, 100f)]
    [InlineData(0f, 0f)]
    [InlineData(-30f, 0f)]
    public void The_health_bar_shows_hit_points_as_a_share_of_the_maximum(float hp, float shown)
    {
        var unit = Still("Soldier002");
        unit.InitSoldierData(new MonsterData { ID = 1, HP = 200 });

        unit.HP = hp;

        Assert.Equal(hp, unit.HP);
        Assert.Equal(shown, unit.healthBar!.Percent, 3);
        // Percent runs from 0 to 100, but the fill is scaled by the fraction: 25 percent gives an
        // X scale of 0.25.
        Assert.Equal(shown / 100f, unit.healthBar.fill!.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_monsters_bar_differs_from_a_soldiers_in_outline_and_every_bar_of_a_side_shares_its_mesh()
    {
        var monster = Still("Soldier001");
        var other = Still("Soldier002");
        monster.InitSoldierData(new MonsterData { ID = 1, HP = 100 });
        other.InitSoldierData(new MonsterData { ID = 2, HP = 100 });
        // Kept before the monster changes sides, because its bar switches to another mesh and the
        // old one is still needed for the comparison.
        var toothed = monster.healthBar!.back!.Mesh!;
        Assert.Same(toothed, other.healthBar!.back!.Mesh);

        // A monster won over becomes a soldier, and its bar loses the teeth.
        monster.InitSoldierData(ArmyDatas.Instance.GetSoldier(1001)!);
        var plain = monster.healthBar.back.Mesh!;

        Assert.Equal((false, true), (monster.healthBar.IsToothed, other.healthBar.IsToothed));
        // Both outlines share the same lower corner, so the teeth may only add height at the top.
        Assert.Equal(plain.Bounds.Min, toothed.Bounds.Min);
        Assert.True(toothed.Bounds.Max.Y - plain.Bounds.Max.Y > 0.2f, "the monster's back must rise in teeth well over the plain bar's top edge");
    }

    [Fact]
    public void Init_copies_the_record_and_brings_the_unit_to_life()
    {
        var unit = Load("Soldier004");
        // Both flags are set to those of a fallen unit first; otherwise a fresh unit could pass
        // without Init touching them.
        unit.isDie = true;
        unit.isCanAttack = false;

        unit.Init(ArmyDatas.Instance.GetSoldier(1004)!);

        Assert.Equal((1004, 110f, false, true), (unit.ID, unit.HP, unit.isDie, unit.isCanAttack));
    }

    /// <summary>
    /// Implements the record interface without being a monster, army or hero record, so it matches
    /// none of the kinds InitSoldierData knows.
    /// </summary>
    private sealed class OtherRecord : ISoldierOrMonsterData;
}
