namespace Isle.Game.Island;

/// <summary>
/// How a stage knows it has loaded: the tile pieces and the units it asked for, and those that
/// have arrived. Each "all in" is reported once per stage.
/// </summary>
public sealed class StageLoadCounters
{
    /// <summary>Tile pieces asked for this stage; the tiles count four when they are asked for.</summary>
    public int TotalBlockNum;

    /// <summary>Tile pieces that have arrived this stage.</summary>
    public int LoadedBlockNum;

    /// <summary>Every tile piece of the stage's islands is in.</summary>
    public bool isIslandLoaded;

    /// <summary>Units of the blocks asked for this stage.</summary>
    public int TotalSolderNum;

    /// <summary>Units that have arrived this stage (the opening's and converted soldiers count too).</summary>
    public int LoadedSolderNum;

    /// <summary>Every unit of the blocks is in; "StageLoadFinished" has been raised.</summary>
    public bool isSolderLoaded;

    /// <summary>The stage is cleared: nothing is asked for or in.</summary>
    public void Clear()
    {
        TotalSolderNum = 0;
        LoadedSolderNum = 0;
        TotalBlockNum = 0;
        LoadedBlockNum = 0;
        isIslandLoaded = false;
    }

    /// <summary>The stage's islands are about to be built: their tiles count from nothing, and the units are not in.</summary>
    public void BeginIslands()
    {
        isSolderLoaded = false;
        TotalBlockNum = 0;
        LoadedBlockNum = 0;
    }

    /// <summary>True once per stage: when every tile piece asked for has arrived.</summary>
    public bool TakeIslandsLoaded()
    {
        if (TotalBlockNum != LoadedBlockNum || isIslandLoaded) return false;
        isIslandLoaded = true;
        return true;
    }

    /// <summary>One more unit arrived; true once per stage, when every unit asked for is in.</summary>
    public bool UnitArrived()
    {
        LoadedSolderNum++;
        if (isSolderLoaded || LoadedSolderNum < TotalSolderNum) return false;
        isSolderLoaded = true;
        return true;
    }
}
