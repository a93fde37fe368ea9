using Isle.Engine;
using Isle.Game.Battle;
using Isle.Game.Data;
using Tessaly;

namespace Isle.Game.Island;

public sealed partial class GameCtl
{
    /// <summary>Seconds after the parachute opens before the soldiers show.</summary>
    public const float ParachuteSoldierDelay = 0.05f;

    /// <summary>
    /// The balance meter stopped at <paramref name="value"/>: the stage's starting soldiers for that
    /// value come down by parachute onto the player's island, hidden until it opens, and the blocks
    /// move to their resting places.
    /// </summary>
    private void Event_BalanceStop(float value)
    {
        if (playerIsland == null) return;
        var soldiers = BalanceDatas.Instance.GetInitSolder(StageMgr.Instance.GetBalancingPointID(currentStageID), value);
        StageSceneCtl.Instance.CreateParachute(playerIsland.controller.IslandCenter);
        playerIsland.controller.LoadIslandSoldier(soldiers, null);
        IslandBlockMoveToTargetPos();
    }

    /// <summary>Each block glides to its resting place, which becomes where a rejected drop sends it back.</summary>
    private void IslandBlockMoveToTargetPos()
    {
        var duration = StageSceneCtl.Instance.CameraMoveTime + 1;
        for (var k = 0; k < islandBlocks.Count && k < islandBlockPoses.Count; k++)
        {
            var block = islandBlocks[k];
            block.initPos = GetIslandCenterPos(block.controller, islandBlockPoses[k][1]);
            Runtime.Tweens.Move(block.islandObj.Transform, block.initPos, duration);
        }
        _stageTasks.After(duration, () => EventCenter.Instance.EventTrigger(EventKey.IslandMoveToTarget));
    }

    /// <summary>The parachute opened: the soldiers on the player's island show, each with its appearance effect.</summary>
    private void Event_ParachuteOpened()
    {
        if (playerIsland == null) return;
        var island = playerIsland.controller;
        foreach (var unit in island.soldiers.ToList())
        {
            _stageTasks.After(ParachuteSoldierDelay, () =>
            {
                if (!unit.GameObject.IsAlive) return;
                unit.GameObject.SetActive(true);
                IslandStageLink.Instance.Stage.PlayAppearEffect(island.soldierContainer.Transform, unit.GameObject.Transform.Position, UnitVolume(unit));
            });
        }
    }

    /// <summary>The size factor of a unit's model: of its hero record for heroes, of its army record otherwise.</summary>
    private static float UnitVolume(IIslandUnit unit)
    {
        var prefab = unit.armType == SoldierType.Hero
            ? HeroDataTools.Instance.GetHeroDataItem(unit.ID)?.PrefabName
            : ArmyDatas.Instance.GetSoldier(unit.ID)?.PrefabName;
        return prefab is { } itemId ? GameItemTools.Instance.GetGameItemByID(itemId)?.volume ?? 1 : 1;
    }
}
