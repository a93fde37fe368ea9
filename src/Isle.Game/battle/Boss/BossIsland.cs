using System.Numerics;
using Tessaly;

namespace Isle.Game.Battle;

/// <summary>
/// The boss island that waits beside the stage for the final fight. This holds only what the stage
/// loop calls; the battle work completes it (the island's tiles, bosses and monsters, its approach
/// and its hero places).
/// </summary>
public sealed class BossIsland : ComponentSingletonBase<BossIsland>
{
    /// <summary>The stage whose boss island is loaded; 0 when none is.</summary>
    public int stageID;

    /// <summary>Prepares the boss island of <paramref name="stageId"/>.</summary>
    public void LoadBossIsland(int stageId) => stageID = stageId;

    /// <summary>Removes everything of the last stage.</summary>
    public void ClearStage() => stageID = 0;

    /// <summary>Where that many heroes stand on the boss island; none until the island's static part exists.</summary>
    public List<Vector3> GetHeroPoses(int heroNum) => [];
}
