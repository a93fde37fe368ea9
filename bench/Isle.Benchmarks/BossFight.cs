using Isle.Engine;
using Isle.Game.Battle;
using Tessaly;

namespace Isle.Benchmarks;

/// <summary>
/// The boss fight of a late first-chapter stage, played by the bot up to the moment the boss island
/// has arrived, with every unit's hit points raised so that the numbers hold while it is measured.
/// </summary>
internal sealed class BossFight : IDisposable
{
    /// <summary>A late first-chapter stage with a big boss island.</summary>
    public const int Stage = 112;

    /// <summary>Game seconds after a burst of recruits by which they have spread out and joined the fight.</summary>
    public const float SpreadSeconds = 10;

    private readonly GameSession _session = new(Stage);

    public BossFight()
    {
        var arrived = false;
        EventCenter.Instance.AddListener(EventKey.BegainBossFight, () => arrived = true);
        GameSession.StartBot(1);
        GameSession.StepUntil(() => arrived, $"the boss island of stage {Stage} to arrive");
        Toughen();
    }

    public static int UnitCount => FightMgr.Instance.fightSoldiers.Count + FightMgr.Instance.fightMonsters.Count;

    /// <summary>Recruits riflemen, all in one frame, until <paramref name="units"/> units fight; stops at once if the game refuses a recruit.</summary>
    public static void BurstTo(int units)
    {
        while (UnitCount < units)
        {
            if (SoldierFactory.Instance.CreateSoldier(1001) == null)
                throw new InvalidOperationException($"benchmark: the game refused a recruit at {UnitCount} units: {Runtime.Log.LastError}");
        }
        Toughen();
    }

    public void Dispose() => _session.Dispose();

    private static void Toughen()
    {
        foreach (var unit in FightMgr.Instance.fightSoldiers.Concat(FightMgr.Instance.fightMonsters).OfType<SolderControllerBase>())
        {
            if (unit.maxHp >= 1e6f) continue;
            unit.maxHp *= 10_000;
            unit.HP = unit.maxHp;
        }
    }
}
