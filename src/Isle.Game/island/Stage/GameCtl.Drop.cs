using Isle.Engine;
using Isle.Engine.Navigation;
using Isle.Game.Battle;
using Tessaly;

namespace Isle.Game.Island;

public sealed partial class GameCtl
{
    /// <summary>Seconds a rejected block takes to fly back to its resting place.</summary>
    public const float RejectedReturnTime = 0.5f;

    /// <summary>
    /// The pointer was released. A block with a blocked cell flies back to its resting place; any
    /// other drops onto the target, covering its cells. Until the return or the drop has ended the
    /// step is <see cref="GameStep.IslandDown"/>, so no other pick can start.
    /// </summary>
    public void TouchUp(IslandController? released)
    {
        if (currentGameStep == GameStep.BossFight || !isCanTouch || touchIsland == null) return;
        var block = touchIsland;
        if (isOpenGuide) HideGuideIsland(block.controller);
        CameraCtl.Instance.ChangeToNormalCameraPos();
        preGameStep = currentGameStep;
        currentGameStep = GameStep.IslandDown;
        if (isHaveErrorBlock) SendBack(block);
        else Drop(block);
    }

    /// <summary>The refusal plays where the block was let go (the blocking cells flash), then the block flies home.</summary>
    private void SendBack(IslandData block) =>
        DropRefusal.Play(block.islandObj.Transform, touchPosIsland?.controller, () => FlyHome(block));

    private void FlyHome(IslandData block)
    {
        var scene = StageSceneCtl.Instance;
        block.controller.IslandScale = scene.isladBlockInitScale;
        Runtime.Tweens.Move(block.islandObj.Transform, block.initPos, RejectedReturnTime).OnComplete(() =>
        {
            var island = block.controller;
            island.ChangeIslandMaterial(block.type);
            touchPosIsland?.controller.HideAllTouchIslandPos();
            island.HideRightEffect();
            island.Transform.SetParent(scene.blockIslandContainer, worldPositionStays: true);
            island.OpenGround();
            island.IsShowWave = true;
            touchIsland = null;
            currentGameStep = preGameStep;
            EventCenter.Instance.EventTrigger(EventKey.TouchUnSelectIsland);
        });
    }

    private void Drop(IslandData block)
    {
        var scene = StageSceneCtl.Instance;
        var island = block.controller;
        var place = Placement;
        place.touchTargetPos += scene.islandOffset;
        island.Transform.SetParent(scene.blockIslandContainer, worldPositionStays: true);
        scene.PlayeTouchIslandDownAnimation(place.touchTargetPos);
        island.Transform.SetParent(scene.TouchMove, worldPositionStays: true);
        place.touchTargetPos.Y = scene.TouchMove.Position.Y;
        island.Transform.Position = place.touchTargetPos;
        touchPosIsland?.controller.HideAllTouchIslandPos();
        island.HideRightEffect();
        usedBlockIDs.Add(block.id);
        targetIsland!.controller.HideEmptys(block.sourceData, 0, 0, ir, -jr);
        island.OpenGround();
        island.CreateDropDownEffect();
        composeIslands.Add(new TempIslandData { island = block, ir = ir, jr = jr });
        freeIslandBlocks.Remove(block);
        rangeIslandBlocks.Add(block);
        ReflashCollider();
        place.isDropping = true;
    }

    /// <summary>
    /// The drop has landed. By its side the block joins the battle: a block won earlier brings its
    /// soldiers back, an enemy block starts a fight with its monsters, a resource block is taken over.
    /// Then the stage checks whether the outline is covered.
    /// </summary>
    private void Event_TouchUpFinished()
    {
        // Only a drop lands, once: the carrier's animation is not the only way out of its drop state.
        if (!Placement.isDropping || touchIsland is not { } block) return;
        Placement.isDropping = false;
        var island = block.controller;
        island.ChangeIslandMaterial(block.type);
        touchPosIsland?.controller.HideAllTouchIslandPos();
        island.HideRightEffect();
        island.OpenDynamicFinder();
        AudioMgr.Instance.PlaySE(SE.IslandDown);
        island.Transform.SetParent(StageSceneCtl.Instance.blockIslandContainer, worldPositionStays: true);
        // Landed on the target: soldiers converting on it join the battle as they appear.
        island.IsLifted = false;
        switch (block.type)
        {
            case IslandType.Player:
                FightMgr.Instance.AddSoldiers(island.soldiers);
                currentGameStep = preGameStep;
                island.IsShowWave = true;
                island.IsInWarZone = true;
                island.ChangeIslandType(true);
                break;
            case IslandType.Enemy:
                island.IsInWarZone = true;
                island.ChangeIslandType(true);
                island.IsShowWave = true;
                FightMgr.Instance.AddMonsters(island.soldiers);
                currentGameStep = GameStep.Fight;
                break;
            case IslandType.Resource:
                OccupyIsland(block.id);
                island.ChangeIslandType(true);
                island.IsShowWave = true;
                currentGameStep = preGameStep;
                break;
        }
        EventCenter.Instance.EventTrigger(EventKey.AddANewBlockSuccess, block);
        CheckResult();
        NavigationSystem.Current.Rescan();
        EventCenter.Instance.EventTrigger(EventKey.TouchUnSelectIsland);
        if (block.type == IslandType.Enemy) touchIsland = null;
    }

    /// <summary>
    /// After a drop: once the outline is covered and no monster is left in the battle, the islands
    /// compose. During a fight nothing is checked; its end decides.
    /// </summary>
    public void CheckResult()
    {
        if (currentGameStep == GameStep.Fight || playerIsland == null || targetIsland == null) return;
        if (!PlacementGrid.IsTargetCovered(targetIsland.sourceData, playerIsland.sourceData)) return;
        Runtime.Log.Info("胜利了");
        if (FightMgr.Instance.fightMonsters.Count == 0) ComposeIsland();
    }

    /// <summary>A dropped resource block is taken over: it turns to the player's side and its units convert.</summary>
    public void OccupyIsland(int id)
    {
        var block = islandBlocks.Find(b => b.id == id);
        if (block == null)
        {
            Runtime.Log.Error("传入岛屿ID错误" + id);
            return;
        }
        block.type = IslandType.Player;
        block.controller.ChangeIslandBelong(IslandType.Player);
        // The converted soldiers register themselves as they appear; the list is empty now.
        FightMgr.Instance.AddSoldiers(block.controller.soldiers);
    }
}
