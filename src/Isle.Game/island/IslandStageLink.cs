using System.Numerics;
using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Island;

/// <summary>
/// Holds the stage the islands of this run belong to. Until a stage sets itself here, islands
/// stand alone: pieces are counted for nobody, effects stay at the scene root, no unit is
/// registered for battle and no appearance effect plays.
/// </summary>
public sealed class IslandStageLink : SingletonBase<IslandStageLink>
{
    public IIslandStage Stage { get; set; } = new NoStage();

    private sealed class NoStage : IIslandStage
    {
        public int TotalBlockNum { get; set; }

        public int LoadedBlockNum { get; set; }

        public Transform? EffectContainer => null;

        // The stage scene's default spacing of converted soldiers.
        public float AnnexSoldierTime => 0.2f;

        public Vector3 GuideHeroPos => Vector3.Zero;

        public void AddSoldier(IIslandUnit unit) { }

        public void RemoveMonster(int uid) { }

        public void PlayAppearEffect(Transform container, Vector3 position, float volume) { }
    }
}
