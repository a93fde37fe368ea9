using System.Numerics;
using Isle.Engine;
using Isle.Engine.Navigation;
using Isle.Engine.Scene;
using Isle.Game.Data;
using Isle.Game.Island;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Battle;

/// <summary>
/// Brings the player's battle heroes into the boss fight: each hero on its place of the boss
/// island, its escort in rows of three behind it, all on the player island's side and in the battle.
/// </summary>
public sealed class HeroLoader : SingletonBase<HeroLoader>
{
    /// <summary>Escort soldiers stand in rows of this many behind their hero.</summary>
    public const int EscortColumns = 3;

    /// <summary>Loads every battle hero in roster order with its escort; the first failure stops the loading and is logged.</summary>
    public void LoadBossFightHeroAndSoldier()
    {
        try
        {
            var heroes = PlayerHeroDataCtl.Instance.GetBattleHeroDataItem();
            var positions = BossIsland.Instance.GetHeroPoses(heroes.Count);
            for (var i = 0; i < heroes.Count; i++)
            {
                if (i >= positions.Count) throw new InvalidOperationException($"the boss island has {positions.Count} hero places for {heroes.Count} heroes");
                LoadBossFightHero(heroes[i], positions[i]);
                LoadBossFightSoldiers(heroes[i], positions[i]);
            }
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            Runtime.Log.Error("the boss fight's heroes could not all be loaded: " + e.Message);
        }
    }

    /// <summary>One hero at world position <paramref name="pos"/>, facing the boss.</summary>
    public IIslandUnit LoadBossFightHero(PlayerHeroTransData data, Vector3 pos)
    {
        var unit = Place(data, pos);
        var volume = HeroDataTools.Instance.GetHeroDataItem(data.id) is { } hero ? ItemOf(hero.PrefabName, $"hero {data.id}").volume : 1f;
        EffecrFactory.Instance.CreateSoldierEffect(SoldierEffect.Resurrection, unit.GameObject.Transform.Parent, unit.GameObject.Transform.Position, volume);
        return unit;
    }

    /// <summary>The hero's escort of <c>armyNum</c> soldiers of its army, in rows of three one army volume apart behind <paramref name="pos"/>.</summary>
    public List<IIslandUnit> LoadBossFightSoldiers(PlayerHeroTransData data, Vector3 pos)
    {
        var escort = new List<IIslandUnit>();
        if (data.armyNum <= 0) return escort;
        var army = ArmyDatas.Instance.GetSoldier(data.army) ?? throw new InvalidOperationException($"hero {data.id}'s army {data.army} is not in the army table");
        var volume = ItemOf(army.PrefabName, $"army {army.ID}").volume;
        for (var i = 0; i < data.armyNum; i++)
        {
            var unit = Place(army, pos + EscortOffset(i, volume));
            EffecrFactory.Instance.CreateSoldierEffect(SoldierEffect.Resurrection, unit.GameObject.Transform.Parent, unit.GameObject.Transform.Position, volume);
            escort.Add(unit);
        }
        return escort;
    }

    /// <summary>
    /// Where escort soldier <paramref name="index"/> stands from its hero: columns at +2v, 0 and −2v
    /// across, rows v apart behind the hero, the first row at −v.
    /// </summary>
    public static Vector3 EscortOffset(int index, float volume) =>
        new(2 * (volume - volume * (index % EscortColumns)), 0, -volume * (index / EscortColumns + 1));

    /// <summary>Loads the unit of <paramref name="data"/> on the player island's side at a world position and enters it in the battle.</summary>
    private static IIslandUnit Place(ISoldierOrMonsterData data, Vector3 pos)
    {
        var island = StageFlow.Controller?.GetPlayerIslandController() ?? throw new InvalidOperationException("there is no player island to join");
        var item = UnitModels.GameItemOf(data) ?? throw new InvalidOperationException($"a {data.GetType().Name} record has no model");
        var unit = UnitModels.UnitOn(UnitModels.Load(item), item.prefabPath) ?? throw new InvalidOperationException($"the model {item.prefabPath} cannot be loaded");
        var body = unit.GameObject.Transform;
        body.SetParent(island.soldierContainer.Transform, worldPositionStays: false);
        // A place over a gap of the docked islands moves to the nearest walkable ground.
        body.Position = NavigationSystem.Current.Grid.NearestWalkablePoint(pos);
        body.LocalRotation = SoldierFactory.FacingEnemy;
        unit.Init(data);
        unit.initPos = body.LocalPosition;
        unit.isInWarZone = true;
        island.soldiers.Add(unit);
        FightMgr.Instance.AddSoldier(unit);
        return unit;
    }

    private static GameItem ItemOf(int itemId, string owner) =>
        GameItemTools.Instance.GetGameItemByID(itemId) ?? throw new InvalidOperationException($"{owner} names game item {itemId}, which is not in the item table");
}
