/*
 * Checks how HeroLoader brings battle heroes and their escorts onto the player's island for the
 * boss fight. The base class has already started the stage, lined up two heroes and switched to
 * the boss-fight step. LoadBossFightHeroAndSoldier takes its places from the markers set on
 * BossIsland, while LoadBossFightHero and LoadBossFightSoldiers are handed a place by the test.
 * Loaded units are looked up in the island's soldier list and in FightMgr, and the last test
 * follows a hero's state through to its skill button on the HUD.
 */
using System.Numerics;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Battle;
using Isle.Game.Player;
using Isle.Game.Ui;

namespace Isle.Game.Tests.Battle.Factories;

public sealed class HeroLoaderTests : FactoryTestBase
{
    private static readonly Vector3 HeroPlace = new(4, 0.5f, 70);

    /// <summary>
    /// Each row holds an army id and the expected x, y, z offsets from the hero. With volume v, a
    /// row stands at x = 2v, 0 and -2v, and row r at z = -r * v. For v = 1.6 the fifth soldier is
    /// second in row 2, at (0, 0, -3.2).
    /// </summary>
    public static TheoryData<int, float[][]> Escorts => new()
    {
        { Rifleman, [[2, 0, -1], [0, 0, -1], [-2, 0, -1], [2, 0, -2], [0, 0, -2]] },
        // The two-ton tank (volume 1.6) spreads its rows and columns by its size.
        { 1002, [[3.2f, 0, -1.6f], [0, 0, -1.6f], [-3.2f, 0, -1.6f], [3.2f, 0, -3.2f], [0, 0, -3.2f]] },
    };

    [Theory]
    [MemberData(nameof(Escorts))]
    public void Five_escorts_stand_in_rows_of_three_behind_their_hero_spaced_by_their_size(int army, float[][] offsets)
    {
        // Built by hand so that the escort has five soldiers whatever the roster's hero would
        // bring: one full row and a second one with two.
        var hero = new PlayerHeroTransData { id = Gatling, army = army, armyNum = 5 };

        var escort = HeroLoader.Instance.LoadBossFightSoldiers(hero, HeroPlace);

        Assert.Equal(offsets.Length, escort.Count);
        for (var i = 0; i < offsets.Length; i++)
        {
            var offset = escort[i].GameObject.Transform.Position - HeroPlace;
            Assert.Equal(new Vector3(offsets[i][0], offsets[i][1], offsets[i][2]), offset, new Vector3Tolerance(1e-4f));
        }
        Assert.All(escort, unit =>
        {
            Assert.Equal(army, unit.ID);
            Assert.Equal(SoldierType.Soldier, unit.armType);
            Assert.True(unit.isInWarZone);
            // initPos is compared with the local position, whereas the offsets above are taken
            // from world positions.
            Assert.Equal(unit.GameObject.Transform.LocalPosition, unit.initPos);
        });
        // Intersect keeps the order of its first sequence, so equality shows that the whole escort
        // is on the island and registered for battle, in the order in which it was returned.
        Assert.Equal(escort, RegisteredOnPlayerIsland().Intersect(escort));
    }

    [Fact]
    public void The_battle_heroes_take_the_boss_islands_places_for_their_number_in_roster_order_each_with_its_escort()
    {
        // The two-hero markers of the boss island, where the fight would have brought them.
        BossIsland.Instance.bossIslandHeroPos = new BossIslandHeroPos { TwoHeroPos1 = Marker(-3), TwoHeroPos2 = Marker(3) };
        var heroes = PlayerHeroDataCtl.Instance.GetBattleHeroDataItem();
        var places = BossIsland.Instance.GetHeroPoses(heroes.Count);
        Assert.Equal([new Vector3(-3, 0.5f, 60), new Vector3(3, 0.5f, 60)], places);
        // Units may already stand on the island; Skip(before) below leaves just those added by
        // this load.
        var before = PlayerIsland.soldiers.Count;

        HeroLoader.Instance.LoadBossFightHeroAndSoldier();

        var loaded = PlayerIsland.soldiers.Skip(before).ToList();
        // One unit per hero plus its escort: two heroes with 3 and 2 soldiers would make 2 + 5 =
        // 7.
        Assert.Equal(heroes.Count + heroes.Sum(hero => hero.armyNum), loaded.Count);
        // Walks the loaded units in list order, which has to be hero, its escort, next hero, its
        // escort.
        var index = 0;
        for (var h = 0; h < heroes.Count; h++)
        {
            var hero = loaded[index++];
            Assert.Equal((heroes[h].id, SoldierType.Hero), (hero.ID, hero.armType));
            Assert.Equal(places[h], hero.GameObject.Transform.Position, new Vector3Tolerance(1e-3f));
            for (var e = 0; e < heroes[h].armyNum; e++)
            {
                var escort = loaded[index++];
                Assert.Equal(heroes[h].army, escort.ID);
                Assert.True(escort.GameObject.Transform.Position.Z < places[h].Z, "an escort stands behind its hero");
            }
        }
        Assert.All(loaded, unit => Assert.Contains(unit, FightMgr.Instance.fightSoldiers));
    }

    [Fact]
    public void A_hero_without_escort_stands_alone_on_its_place_facing_the_boss_and_in_the_battle()
    {
        var soldiersBefore = PlayerIsland.soldiers.Count;
        var hero = BattleHero(Gatling);

        var unit = HeroLoader.Instance.LoadBossFightHero(hero, HeroPlace);
        var escort = HeroLoader.Instance.LoadBossFightSoldiers(new PlayerHeroTransData { id = Gatling, army = Rifleman, armyNum = 0 }, HeroPlace);

        Assert.Empty(escort);
        // The hero accounts for the one added unit; an armyNum of 0 gives an empty list and adds
        // nobody.
        Assert.Equal(soldiersBefore + 1, PlayerIsland.soldiers.Count);
        Assert.Equal(HeroPlace, unit.GameObject.Transform.Position, new Vector3Tolerance(1e-4f));
        Assert.Equal(SoldierType.Hero, unit.armType);
        Assert.Same(PlayerIsland.soldierContainer.Transform, unit.GameObject.Transform.Parent);
        // Facing the boss island: the unit's forward (+z) turned to −z.
        var forward = Vector3.Transform(Vector3.UnitZ, unit.GameObject.Transform.LocalRotation);
        Assert.Equal(-Vector3.UnitZ, forward, new Vector3Tolerance(1e-4f));
        Assert.Contains(unit, RegisteredOnPlayerIsland());
    }

    [Fact]
    public void An_escort_of_an_unknown_army_is_a_data_error()
    {
        // armyNum is 3, so soldiers of the missing army really have to be made; with 0 there would
        // be nobody to look up.
        var hero = new PlayerHeroTransData { id = Gatling, army = 999, armyNum = 3 };

        Assert.Throws<InvalidOperationException>(() => HeroLoader.Instance.LoadBossFightSoldiers(hero, HeroPlace));
    }

    [Fact]
    public void A_loaded_heros_skill_is_ready_4_seconds_into_the_fight_and_its_death_greys_only_its_own_button()
    {
        var hud = StageMainUI.Instance!;
        // The cast gives access to HP, which the test sets to zero further down to make this hero
        // fall.
        var gatling = (SolderControllerBase)HeroLoader.Instance.LoadBossFightHero(BattleHero(Gatling), HeroPlace);
        HeroLoader.Instance.LoadBossFightHero(BattleHero(Guardian), HeroPlace + new Vector3(6, 0, 0));
        var guardianButton = hud.heroSkillBtnCtls.Single(button => button.heroID == Guardian);
        var gatlingButton = hud.heroSkillBtnCtls.Single(button => button.heroID == Gatling);

        // 3.8 s is just short of the 4 s mark and the next 0.4 s lead to 4.2 s, just past it. The
        // guardian is thus ready long before its full cooldown of 10 s would have run out.
        RunFor(3.8f);
        Assert.False(guardianButton.isSkillCanRelease);
        gatling.HP = 0;
        RunFor(0.4f);
        Assert.True(guardianButton.isSkillCanRelease);
        // The fallen hero is reported dead 1.5 s after it falls.
        RunFor(1.6f);


        // By now 0.4 + 1.6 = 2 s have passed since the fall, more than the 1.5 s until the death
        // is reported, so the fallen hero's button must be grey and this one untouched.
        Assert.False(guardianButton.GetSavedComponent<Image>("img_HeroSkillIcon")!.IsGrey);
        Assert.False(gatlingButton.isSkillUsable);
        Assert.True(gatlingButton.GetSavedComponent<Image>("img_HeroSkillIcon")!.IsGrey);
    }

    /// <summary>
    /// Markers share height 0.5 and z 60 and differ in x alone, so x tells which hero took which
    /// place.
    /// </summary>
    private static Transform Marker(float x)
    {
        var marker = new GameObject("HeroPos");
        marker.Transform.Position = new Vector3(x, 0.5f, 60);
        return marker.Transform;
    }
}
