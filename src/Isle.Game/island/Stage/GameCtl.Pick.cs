using System.Numerics;
using Isle.Engine.Navigation;
using Isle.Game.Battle;
using Tessaly;

namespace Isle.Game.Island;

public sealed partial class GameCtl
{
    /// <summary>How far a picked block jumps towards the camera when it is lifted.</summary>
    public static readonly Vector3 PickShift = new(-3, 0, -3);

    /// <summary>A pick is under way: the block may be moved and released.</summary>
    public bool isCanTouch
    {
        get => Placement.isCanTouch;
        set => Placement.isCanTouch = value;
    }

    /// <summary>At least one cell of the dragged block lies where it may not land.</summary>
    public bool isHaveErrorBlock
    {
        get => Placement.isHaveErrorBlock;
        set => Placement.isHaveErrorBlock = value;
    }

    /// <summary>Where the dragged block would land, relative to the player's island.</summary>
    public Vector3 touchTargetPos
    {
        get => Placement.touchTargetPos;
        set => Placement.touchTargetPos = value;
    }

    /// <summary>The row offset of the dragged block on the frame.</summary>
    public int ir
    {
        get => Placement.ir;
        set => Placement.ir = value;
    }

    /// <summary>The column offset of the dragged block on the frame.</summary>
    public int jr
    {
        get => Placement.jr;
        set => Placement.jr = value;
    }

    /// <summary>
    /// The pointer went down on <paramref name="touched"/> (none when it hit no island). A block may be
    /// picked while the stage is free, and a free block during a fight; the player's island never.
    /// Picking a block off the target in free play uncovers its cells and takes its units out of the battle.
    /// </summary>
    public void TouchDown(IslandController? touched)
    {
        if (currentGameStep == GameStep.BossFight) return;
        Placement.isCanTouch = true;
        var block = touched == null ? null : islandBlocks.Find(b => b.id == touched.ID);
        if (touched == null || touched.ID == 1 || block == null
            || currentGameStep is GameStep.IslandDown or GameStep.IslandCompose
            || (currentGameStep == GameStep.Fight && rangeIslandBlocks.Contains(block)))
        {
            Placement.isCanTouch = false;
            return;
        }
        touchIsland = block;
        var island = block.controller;
        var placed = composeIslands.FindIndex(entry => entry.island == block);
        if (placed >= 0)
        {
            composeIslands.RemoveAt(placed);
            EventCenter.Instance.EventTrigger(EventKey.RemoveANewBlockSuccess, block);
        }
        if (currentGameStep == GameStep.Free && rangeIslandBlocks.Contains(block))
        {
            ResetSolderPos();
            rangeIslandBlocks.Remove(block);
            freeIslandBlocks.Add(block);
            FightMgr.Instance.RemoveSoldiers(island.soldiers);
            NavigationSystem.Current.Rescan();
        }
        // Soldiers still converting on a lifted block wait for its landing to join the battle.
        island.IsLifted = true;
        if (isOpenGuide) ShowGuideIsland(island);
        ReflashCollider();
        ReflashEmpty();
        var scene = StageSceneCtl.Instance;
        island.Transform.Position += PickShift;
        island.Transform.SetParent(scene.blockIslandContainer, worldPositionStays: true);
        scene.PlayeTouchIslandUpAnimation(island.IslandCenter, island.Transform);
        island.ChangeIslandMaterial(block.type == IslandType.Resource ? IslandType.TouchIslandResource : IslandType.TouchIslandEnemy);
        island.IsInWarZone = false;
        island.ChangeIslandType(false);
        island.CloseDynamicFinder();
        island.CloseGroune();
        island.IslandScale = 1;
        island.IsShowWave = false;
        EventCenter.Instance.EventTrigger(EventKey.TouchSelectIsland);
        CameraCtl.Instance.ChangeToPazzleCameraPos();
    }

    /// <summary>
    /// The pointer moved: the block moves by −<paramref name="moveDir"/>, snaps to whole cells of the
    /// frame, and each of its cells is shown as allowed or blocked where it would land.
    /// </summary>
    public void MoveTouchIsland(Vector3 moveDir)
    {
        if (currentGameStep == GameStep.BossFight || !isCanTouch || touchIsland == null || playerIsland == null || targetIsland == null) return;
        var block = touchIsland.controller;
        block.Transform.Position -= moveDir;
        var markers = touchPosIsland?.controller;
        markers?.HideAllTouchIslandPos();
        var place = Placement;
        (place.ir, place.jr) = PlacementGrid.Snap(block.Transform.Position - playerIsland.controller.Transform.Position);
        place.touchTargetPos = PlacementGrid.OffsetPosition(ir, jr);
        var blocked = false;
        foreach (var (r, c, allowed) in PlacementGrid.JudgeCells(touchIsland.sourceData, targetIsland.sourceData, playerIsland.sourceData, ir, jr))
        {
            if (allowed)
            {
                markers?.ShowAllowTouchIslandPos(r + TouchPosMargin, c + TouchPosMargin);
            }
            else
            {
                markers?.ShowNotAllowTouchIslandPos(r + TouchPosMargin, c + TouchPosMargin);
                blocked = true;
            }
        }
        place.isHaveErrorBlock = blocked;
        if (isOpenGuide) GuideAtOffset(block);
    }

    /// <summary>The tutorial's hints while dragging: the hint away from the block's place, the right-place wave on it.</summary>
    private void GuideAtOffset(IslandController block)
    {
        var grid = block.GetIslandData();
        if ((ir, jr) != (0, 0))
        {
            targetIsland!.controller.ShowGuide(grid);
            block.HideRightEffect();
            return;
        }
        touchPosIsland?.controller.HideAllTouchIslandPos();
        targetIsland!.controller.HideGuide(grid);
        block.ShowRightEffect(grid);
    }
}
