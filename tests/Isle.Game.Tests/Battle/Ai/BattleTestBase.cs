using System.Numerics;
using Isle.Engine;
using Isle.Engine.Navigation;
using Isle.Engine.Scene;
using Isle.Game.Battle;
using Isle.Testing;
using Tessaly;

namespace Isle.Game.Tests.Battle;

/// <summary>
/// A fresh game whose wall clock follows the frames, so the timer's delays (death reports, landing
/// shots, skill ends) pass with the stepped game time; and bare units to fight with.
/// </summary>
public abstract class BattleTestBase : GameTestBase
{
    protected const float Dt = Play.FrameTime;

    protected BattleTestBase() => HeadlessStart.World(Settings with { Seed = 11 }, new DateTime(2026, 3, 1, 12, 0, 0));

    /// <summary>Seconds of game time since the start.</summary>
    protected static float Now => (float)Runtime.Time.Time;

    /// <summary>Runs <paramref name="seconds"/> of game time: exactly 60 frames a second.</summary>
    protected static void Step(float seconds) => Play.For(seconds);

    /// <summary>Steps until <paramref name="done"/> holds (at most <paramref name="limit"/> seconds); false when it never did.</summary>
    protected static bool StepUntil(Func<bool> done, float limit = 10f) => Play.TryUntil(done, limit);

    /// <summary>
    /// A unit with a path agent and a unit machine, in the war zone, with round stats: 100 hit
    /// points, attack 50, defence 50, one attack a second from up to 2 units, and so long an idle
    /// wait that it never fidgets. Not registered with the fight registry.
    /// </summary>
    protected static SolderControllerBase Unit(string name, Vector3 position) => Unit<SolderControllerBase>(name, position);

    protected static T Unit<T>(string name, Vector3 position) where T : SolderControllerBase, new()
    {
        var body = new GameObject(name);
        body.Transform.Position = position;
        body.AddComponent<NavAgent>();
        body.AddComponent<SoldierFSM>();
        var unit = body.AddComponent<T>();
        unit.aiPath = body.GetComponent<NavAgent>();
        unit.soldierFSM = body.GetComponent<SoldierFSM>();
        unit.maxHp = 100;
        unit.HP = 100;
        unit.AttackValue = 50;
        unit.DefenseValue = 50;
        unit.AttackSpeed = 1;
        unit.AttackDistance = 2;
        unit.MoveSpeed = 3;
        unit.idleTime = 1000;
        unit.idleRange = 0;
        unit.isInWarZone = true;
        return unit;
    }

    protected static SolderControllerBase Soldier(string name, Vector3 position)
    {
        var unit = Unit(name, position);
        FightMgr.Instance.AddSoldier(unit);
        return unit;
    }

    protected static SolderControllerBase Monster(string name, Vector3 position)
    {
        var unit = Unit(name, position);
        FightMgr.Instance.AddMonster(unit);
        return unit;
    }

    /// <summary>A unit that stands there and takes it: its machine is off, so it neither moves nor fights back.</summary>
    protected static SolderControllerBase Dummy(string name, Vector3 position)
    {
        var unit = Monster(name, position);
        MachineOf(unit).Enabled = false;
        return unit;
    }

    protected static SoldierFSM MachineOf(SolderControllerBase unit) => unit.GameObject.GetComponent<SoldierFSM>()!;

    protected static FSMStateID StateOf(SolderControllerBase unit) => MachineOf(unit).CurrentFSMState?.StateID ?? FSMStateID.None;
}
