/*
 * Stands in for the real stage while islands are built, keeping the units, monster ids and effects
 * passed to it in lists and counters that tests read back.
 */
using System.Numerics;
using Isle.Engine.Scene;
using Isle.Game.Island;

namespace Isle.Game.Tests.Island;

/// <summary>A stage that records what the islands ask of it.</summary>
internal sealed class FakeStage : IIslandStage
{
    private int _nextUid = 100;

    public int TotalBlockNum { get; set; }

    public int LoadedBlockNum { get; set; }

    public Transform? EffectContainer => null;

    public float AnnexSoldierTime => 0.2f;

    public Vector3 GuideHeroPos { get; set; } = new(7, 0, 7);

    public List<IIslandUnit> Registered { get; } = new();

    public List<int> RemovedMonsters { get; } = new();

    public int AppearEffects { get; private set; }

    public void AddSoldier(IIslandUnit unit)
    {
        // Only a FakeUnit gets a uid, numbered from 100 in the order of registration: 100, then
        // 101. Other units are still listed.
        if (unit is FakeUnit fake) fake.uid = _nextUid++;
        Registered.Add(unit);
    }

    public void RemoveMonster(int uid) => RemovedMonsters.Add(uid);

    public void PlayAppearEffect(Transform container, Vector3 position, float volume) => AppearEffects++;
}
