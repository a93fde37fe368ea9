using Tessaly;

namespace Isle.Game.Data;

/// <summary>
/// A stage being tried out (one drawn in the level editor): while the trial lasts, its map stands in
/// for the map of the stage that hosts it, and its blocks for the table's blocks of the same ids.
/// Everything else of the stage (balance, boss island, rewards) is the host stage's.
/// </summary>
public sealed class TrialStage : SingletonBase<TrialStage>
{
    private readonly Dictionary<int, BlockData> _blocks = new();

    /// <summary>The level-plan stage whose place the trial takes.</summary>
    public int HostStageID { get; private set; }

    /// <summary>The map tried out; null when no trial runs.</summary>
    public StageMapDataItem? Map { get; private set; }

    public bool IsActive => Map != null;

    /// <summary>Starts a trial of <paramref name="map"/> with <paramref name="blocks"/> in the place of stage <paramref name="hostStageID"/>.</summary>
    public void Begin(int hostStageID, StageMapDataItem map, IEnumerable<BlockData> blocks)
    {
        HostStageID = hostStageID;
        Map = map;
        map.blockValueArr = map.blockValue.Split(',');
        _blocks.Clear();
        foreach (var block in blocks) _blocks[block.id] = block;
    }

    /// <summary>The tables answer for themselves again.</summary>
    public void End()
    {
        Map = null;
        _blocks.Clear();
    }

    /// <summary>The trial's map when <paramref name="stageID"/> hosts the trial; null otherwise.</summary>
    internal StageMapDataItem? MapOf(int stageID) => IsActive && stageID == HostStageID ? Map : null;

    /// <summary>The trial's block of that id, or null.</summary>
    internal BlockData? BlockOf(int id) => _blocks.GetValueOrDefault(id);
}
