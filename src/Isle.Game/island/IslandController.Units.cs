using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Game.Battle;
using Isle.Game.Data;
using Tessaly;

namespace Isle.Game.Island;

public sealed partial class IslandController
{
    /// <summary>Seconds between a block changing hands and its first converted soldier.</summary>
    public const float ChangeBelongDelay = 0.5f;

    private int _conversionsUnderWay;

    /// <summary>
    /// The block is held off the target: from its pick-up until a drop onto the target. Converted
    /// soldiers appearing meanwhile are not registered for battle; the drop registers them with the rest.
    /// </summary>
    public bool IsLifted { get; set; }

    /// <summary>True from a change of hands until the last converted soldier has appeared; composition waits for it.</summary>
    public bool IsAnnexing => _conversionsUnderWay > 0;

    /// <summary>
    /// Loads the monsters (or resources) of this block island, each on a random free tile, counted by
    /// "StartLoadASolder" and "EndLoadASolder". Returns the number of monster entries, not of units.
    /// </summary>
    public int LoadIslandSoldier()
    {
        var block = BlockDatas.Instance.GetBlockDataByID(id);
        if (block == null)
        {
            Runtime.Log.Error($"island {id} has no block record: no units are loaded on it");
            return 0;
        }
        foreach (var entry in block.islandMonsterDatas)
        {
            if (entry.data is not { } monster)
            {
                Runtime.Log.Error($"block {id} names a monster that is not in the monster table");
                continue;
            }
            if (UnitModels.GameItemOf(monster) is not { } item) continue;
            for (var n = 0; n < entry.num; n++)
            {
                EventCenter.Instance.EventTrigger(EventKey.StartLoadASoldier);
                ResourceLoadTools.Instance.LoadAsync<GameObject>(item.prefabPath, unitObject => MonsterArrived(unitObject, item, monster));
            }
        }
        return block.islandMonsterDatas.Count;
    }

    /// <summary>Loads the player's soldiers onto random free tiles, hidden until the stage shows them, and registers them. <paramref name="solderPos"/> is not read.</summary>
    public void LoadIslandSoldier(IReadOnlyList<IslandArmyData> monsterDatas, Dictionary<int, List<Vector3>>? solderPos)
    {
        foreach (var entry in monsterDatas)
        {
            if (entry.armyData is not { } army || UnitModels.GameItemOf(army) is not { } item) continue;
            for (var n = 0; n < entry.num; n++)
            {
                var unitObject = UnitModels.Load(item);
                EventCenter.Instance.EventTrigger(EventKey.EndLoadASoldier);
                if (UnitModels.UnitOn(unitObject, item.prefabPath) is not { } unit) continue;
                unit.GameObject.Transform.SetParent(soldierContainer.Transform, worldPositionStays: false);
                if (!PlaceOnFreeCentre(unit)) continue;
                unit.GameObject.SetActive(false);
                unit.Init(army);
                unit.armType = SoldierType.Soldier;
                unit.ChangeSolderMaterial(islandType);
                Register(unit);
            }
        }
    }

    /// <summary>
    /// Loads a hero onto the island: the tutorial's lent hero stands at the boss island's hero place,
    /// turned about, and appears at once; any other waits hidden on a random free tile.
    /// </summary>
    public void LoadHero(ISoldierOrMonsterData? playerHeroTransData, bool isGuide)
    {
        if (playerHeroTransData == null || UnitModels.GameItemOf(playerHeroTransData) is not { } item) return;
        if (UnitModels.UnitOn(UnitModels.Load(item), item.prefabPath) is not { } unit) return;
        var body = unit.GameObject.Transform;
        body.SetParent(soldierContainer.Transform, worldPositionStays: false);
        if (isGuide)
        {
            body.Position = IslandStageLink.Instance.Stage.GuideHeroPos;
            body.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        }
        else
        {
            if (!PlaceOnFreeCentre(unit)) return;
            unit.GameObject.SetActive(false);
        }
        unit.Init(playerHeroTransData);
        Register(unit);
        if (isGuide) IslandStageLink.Instance.Stage.PlayAppearEffect(soldierContainer.Transform, body.Position, item.volume);
    }

    /// <summary>
    /// The island changes hands: its tiles take the new side's look, its monsters leave the battle and
    /// vanish, and after half a second each is replaced, one by one, by the soldier it turns into,
    /// standing where the monster stood.
    /// </summary>
    public void ChangeIslandBelong(IslandType type)
    {
        islandType = type;
        ChangeIslandMaterial(type);
        var stage = IslandStageLink.Instance.Stage;
        var places = new Dictionary<int, List<Vector3>>();
        foreach (var unit in soldiers)
        {
            var kind = MonsterDatas.Instance.GetChangeSoldierID(unit.ID);
            if (!places.TryGetValue(kind, out var list)) places[kind] = list = new List<Vector3>();
            list.Add(unit.initPos);
            stage.RemoveMonster(unit.uid);
            GameObject.Destroy(unit.GameObject);
        }
        soldiers.Clear();
        _conversionsUnderWay++;
        TimerTools.Instance.AddTimeTask(() =>
        {
            _conversionsUnderWay--;
            if (IsStanding) AnnexIslandSoldier(ConvertedArmies(), places);
        }, ChangeBelongDelay, TimeUnit.Second, 1);
    }

    /// <summary>
    /// Brings in converted soldiers one after another, <see cref="IIslandStage.AnnexSoldierTime"/> apart.
    /// Each soldier of an army kind takes the next free place of that kind in <paramref name="solderPos"/>,
    /// counted across all entries of the kind, so two entries of one kind never share places.
    /// </summary>
    public void AnnexIslandSoldier(IReadOnlyList<IslandArmyData> monsterDatas, Dictionary<int, List<Vector3>> solderPos)
    {
        var spacing = IslandStageLink.Instance.Stage.AnnexSoldierTime;
        var nextPlace = new Dictionary<int, int>();
        var number = 0;
        foreach (var entry in monsterDatas)
        {
            if (entry.armyData is not { } army)
            {
                Runtime.Log.Error($"island {id}: a converted soldier kind is not in the army table");
                continue;
            }
            for (var k = 0; k < entry.num; k++)
            {
                var place = nextPlace.GetValueOrDefault(army.ID);
                nextPlace[army.ID] = place + 1;
                _conversionsUnderWay++;
                TimerTools.Instance.AddTimeTask(() => AppearConverted(army, solderPos, place), spacing * number, TimeUnit.Second, 1);
                number++;
            }
        }
    }

    /// <summary>Every unit returns to its resting place.</summary>
    public void ResetSoldierPos()
    {
        foreach (var unit in soldiers) unit.ResetSoldierPos();
    }

    private List<IslandArmyData> ConvertedArmies()
    {
        var armies = new List<IslandArmyData>();
        var block = BlockDatas.Instance.GetBlockDataByID(id);
        if (block == null)
        {
            Runtime.Log.Error($"island {id} has no block record: nothing to convert");
            return armies;
        }
        foreach (var entry in block.islandMonsterDatas)
        {
            if (entry.data == null) continue;
            armies.Add(new IslandArmyData { armyData = ArmyDatas.Instance.GetSoldier(entry.data.ChangeSoldierID), num = entry.num });
        }
        return armies;
    }

    private void AppearConverted(ArmyData army, Dictionary<int, List<Vector3>> solderPos, int place)
    {
        try
        {
            if (!IsStanding || UnitModels.GameItemOf(army) is not { } item) return;
            var unitObject = UnitModels.Load(item);
            EventCenter.Instance.EventTrigger(EventKey.EndLoadASoldier);
            if (UnitModels.UnitOn(unitObject, item.prefabPath) is not { } unit) return;
            if (!solderPos.TryGetValue(army.ID, out var places) || place >= places.Count)
            {
                Runtime.Log.Error($"island {id}: converted soldier {army.ID} number {place} has no place to stand");
                GameObject.Destroy(unit.GameObject);
                return;
            }
            unit.GameObject.Transform.SetParent(soldierContainer.Transform, worldPositionStays: false);
            unit.GameObject.Transform.LocalPosition = places[place];
            unit.Init(army);
            unit.armType = SoldierType.Soldier;
            unit.ChangeSolderMaterial(islandType);
            Register(unit);
            IslandStageLink.Instance.Stage.PlayAppearEffect(soldierContainer.Transform, unit.GameObject.Transform.Position, item.volume);
        }
        finally
        {
            _conversionsUnderWay--;
        }
    }

    private void MonsterArrived(GameObject? unitObject, GameItem item, MonsterData monster)
    {
        if (!IsStanding)
        {
            GameObject.Destroy(unitObject);
            return;
        }
        EventCenter.Instance.EventTrigger(EventKey.EndLoadASoldier);
        if (UnitModels.UnitOn(unitObject, item.prefabPath) is not { } unit) return;
        unit.GameObject.Transform.SetParent(soldierContainer.Transform, worldPositionStays: false);
        if (!PlaceOnFreeCentre(unit)) return;
        unit.Init(monster);
        if (islandType == IslandType.Resource) unit.armType = SoldierType.Resource;
        else if (islandType == IslandType.Enemy) unit.armType = SoldierType.Monster;
        unit.ChangeSolderMaterial(islandType);
        unit.initPos = unit.GameObject.Transform.LocalPosition;
        soldiers.Add(unit);
    }

    /// <summary>Registers a unit of the player's side: its resting place, the battle zone, the island's list and the fight registry.</summary>
    private void Register(IIslandUnit unit)
    {
        unit.initPos = unit.GameObject.Transform.LocalPosition;
        unit.isInWarZone = true;
        soldiers.Add(unit);
        if (!IsLifted) IslandStageLink.Instance.Stage.AddSoldier(unit);
    }

    /// <summary>
    /// Stands the unit on a uniformly chosen tile whose centre is free. With every centre taken the
    /// unit cannot stand here: it is logged and removed (the tables must not ask for it).
    /// </summary>
    private bool PlaceOnFreeCentre(IIslandUnit unit)
    {
        var free = islandItems.Where(tile => tile.HasFreeCenter(isAir: false)).ToList();
        if (free.Count == 0)
        {
            Runtime.Log.Error($"island {id} has no free tile left for another unit");
            GameObject.Destroy(unit.GameObject);
            return false;
        }
        unit.GameObject.Transform.Position = free[Runtime.Random.Range(0, free.Count)].GetCenterPos(isAir: false);
        return true;
    }
}
