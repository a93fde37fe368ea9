/*
 * Answers the islands' calls through IIslandStage without keeping state of its own: GameCtl.Init
 * installs one instance in IslandStageLink, and each member forwards to that controller or to a
 * singleton looked up at the call.
 */
using System.Numerics;
using Isle.Engine.Scene;
using Isle.Game.Battle;

namespace Isle.Game.Island;

/// <summary>What the stage's islands reach outside themselves, answered by the stage controller, its scene, the fight registry and the boss island.</summary>
internal sealed class GameCtlIslandStage(GameCtl stage) : IIslandStage
{
    public int TotalBlockNum
    {
        get => stage.TotalBlockNum;
        set => stage.TotalBlockNum = value;
    }

    public int LoadedBlockNum
    {
        get => stage.LoadedBlockNum;
        set => stage.LoadedBlockNum = value;
    }

    /// <summary>
    /// A scene Transform, not the IslandData that GameCtl holds under the same name.
    /// </summary>
    public Transform? EffectContainer => StageSceneCtl.Instance.targetIsland;

    public float AnnexSoldierTime => StageSceneCtl.Instance.AnnexSoldierTime;

    /// <summary>
    /// The list pattern fails on a null or empty result, which then yields the origin instead of an
    /// indexing error.
    /// </summary>
    public Vector3 GuideHeroPos => BossIsland.Instance.GetHeroPoses(1) is [var first, ..] ? first : Vector3.Zero;

    public void AddSoldier(IIslandUnit unit) => FightMgr.Instance.AddSoldier(unit);

    public void RemoveMonster(int uid) => FightMgr.Instance.RemoveMonster(uid);

    public void PlayAppearEffect(Transform container, Vector3 position, float volume) =>
        EffecrFactory.Instance.CreateSoldierEffect(SoldierEffect.Resurrection, container, position, volume);
}
