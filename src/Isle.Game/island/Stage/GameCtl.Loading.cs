using System.Globalization;
using System.Numerics;
using Isle.Engine;
using Isle.Game.Data;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Island;

public sealed partial class GameCtl
{
    /// <summary>Tile pieces asked for this stage; the tiles count four when they are asked for.</summary>
    public int TotalBlockNum
    {
        get => Load.TotalBlockNum;
        set => Load.TotalBlockNum = value;
    }

    /// <summary>Tile pieces that have arrived this stage.</summary>
    public int LoadedBlockNum
    {
        get => Load.LoadedBlockNum;
        set => Load.LoadedBlockNum = value;
    }

    /// <summary>Every tile piece of the stage's islands is in.</summary>
    public bool isIslandLoaded
    {
        get => Load.isIslandLoaded;
        set => Load.isIslandLoaded = value;
    }

    /// <summary>Units of the blocks asked for this stage.</summary>
    public int TotalSolderNum
    {
        get => Load.TotalSolderNum;
        set => Load.TotalSolderNum = value;
    }

    /// <summary>Units that have arrived this stage (the opening's and converted soldiers count too).</summary>
    public int LoadedSolderNum
    {
        get => Load.LoadedSolderNum;
        set => Load.LoadedSolderNum = value;
    }

    /// <summary>Every unit of the blocks is in; "StageLoadFinished" has been raised.</summary>
    public bool isSolderLoaded
    {
        get => Load.isSolderLoaded;
        set => Load.isSolderLoaded = value;
    }

    /// <summary>Per block, in <see cref="islandBlocks"/> order: where it appears (entry 0) and where it rests (entry 1).</summary>
    public List<List<Vector3>> islandBlockPoses = new();

    /// <summary>The HUD is ready: the stage's islands are built from its map.</summary>
    private void Event_StageUILoaded()
    {
        Load.BeginIslands();
        if (currentStageMapItem is not { } map) return;
        var scene = StageSceneCtl.Instance;
        var creater = IslandCreater.Instance;
        playerIsland = creater.CreateIsland(map.initBlock, scene.playerIslandContainer, Vector3.Zero, IslandType.Player, -1);
        playerIsland.initPos = Vector3.Zero;
        targetIsland = creater.CreateIsland(map.MapData, scene.targetIsland, Vector3.Zero, IslandType.Target, -1);
        targetIsland.initPos = Vector3.Zero;
        foreach (var listed in map.blockValueArr)
        {
            if (!int.TryParse(listed, NumberStyles.Integer, CultureInfo.InvariantCulture, out var blockId)
                || BlockDatas.Instance.GetBlockDataByID(blockId) is not { } record)
            {
                Runtime.Log.Error($"stage {currentStageID} lists block \"{listed}\", which is not in the block table: it is left out");
                continue;
            }
            var type = record.clan == 1 ? IslandType.Resource : IslandType.Enemy;
            var block = creater.CreateIsland(record.BlockDataList, scene.blockIslandContainer, Vector3.Zero, type, blockId);
            islandBlocks.Add(block);
            freeIslandBlocks.Add(block);
        }
        CreateTouchPisIsland();
    }

    /// <summary>One more tile piece is in; once all are, the islands are set up and the block units load.</summary>
    private void Event_LoadBlockFinished()
    {
        if (playerIsland == null || targetIsland == null || !Load.TakeIslandsLoaded()) return;
        var target = targetIsland.controller;
        var player = playerIsland.controller;
        var tiles = target.IslandSize + player.IslandSize;
        var offset = -(target.IslandCenter * target.IslandSize + player.IslandCenter * player.IslandSize) / tiles;
        StageSceneCtl.Instance.SetIslandOffset(offset);
        player.ReflashCollider();
        foreach (var block in islandBlocks) block.controller.ReflashCollider();
        player.ChangeIslandType(true);
        player.IslandScale = 1;
        foreach (var block in islandBlocks) block.controller.CloseDynamicFinder();
        fightIslandZPos = target.GetZMin();
        SetBlockInitApperaPos();
        LoadStageSolder();
    }

    /// <summary>Each block, at its resting scale, moves to where it appears.</summary>
    private void SetBlockInitApperaPos()
    {
        var scene = StageSceneCtl.Instance;
        islandBlockPoses = scene.GetIslandAppearPos(islandBlocks.Count);
        if (islandBlockPoses.Count < islandBlocks.Count)
            Runtime.Log.Error($"stage {currentStageID} has {islandBlocks.Count} blocks; the scene has places for 2 to 6: the others stay where they are");
        for (var k = 0; k < islandBlocks.Count && k < islandBlockPoses.Count; k++)
        {
            var block = islandBlocks[k].controller;
            block.IslandScale = scene.isladBlockInitScale;
            block.Transform.Position = GetIslandCenterPos(block, islandBlockPoses[k][0]);
        }
    }

    /// <summary>The position that puts the island's centre on <paramref name="point"/>.</summary>
    private static Vector3 GetIslandCenterPos(IslandController island, Vector3 point) =>
        point + (island.Transform.Position - island.IslandCenter);

    /// <summary>The blocks' units load; with none to load, loading ends at once.</summary>
    private void LoadStageSolder()
    {
        targetIsland!.controller.SetEmptyInitIsland(currentStageMapItem!.initBlock);
        foreach (var block in islandBlocks) block.controller.LoadIslandSoldier();
        // Counted by units asked for rather than by table entries, so a block whose entries load
        // nothing cannot leave the stage waiting under the loading cover.
        if (Load.TotalSolderNum == 0) EventCenter.Instance.EventTrigger(EventKey.EndLoadASoldier);
    }

    private void Event_StartLoadASolder() => Load.TotalSolderNum++;

    /// <summary>A unit arrived; the first time all the blocks' units are in, the stage has loaded.</summary>
    private void Event_EndLoadASolder()
    {
        if (!Load.UnitArrived()) return;
        Runtime.Log.Info("士兵加载完成");
        EventCenter.Instance.EventTrigger(EventKey.StageLoadFinished);
    }

    /// <summary>The loading cover stays up at least the minimum loading time; then the helicopter comes.</summary>
    private void Event_StageLoadFinished()
    {
        var elapsed = (float)(Runtime.Clock.Now - startLoadingTime).TotalSeconds;
        var remaining = GameSettingTools.Instance.MinLoadingTime - elapsed;
        if (remaining > 0) _stageTasks.After(remaining, ShowHelicopter);
        else ShowHelicopter();
    }

    private static void ShowHelicopter()
    {
        StageMainUI.Instance?.HideLoadingPanel();
        StageSceneCtl.Instance.ShowHelicopter();
        AudioMgr.Instance.PlayBGM(BGM.BGM_game);
    }
}
