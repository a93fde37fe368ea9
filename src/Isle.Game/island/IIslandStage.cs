using System.Numerics;
using Isle.Engine.Scene;

namespace Isle.Game.Island;

/// <summary>
/// What an island reaches outside itself on the stage: the stage's count of tile pieces, the
/// scene's effect holder and timings, the fight registry, the appearance effect of units and the
/// boss island's hero places. The stage sets it through <see cref="IslandStageLink"/>.
/// </summary>
public interface IIslandStage
{
    /// <summary>Tile pieces asked for on this stage.</summary>
    int TotalBlockNum { get; set; }

    /// <summary>Tile pieces that have arrived on this stage.</summary>
    int LoadedBlockNum { get; set; }

    /// <summary>Where the side effects of tiles are left to play out; null keeps them at the scene root.</summary>
    Transform? EffectContainer { get; }

    /// <summary>Seconds between two converted soldiers appearing.</summary>
    float AnnexSoldierTime { get; }

    /// <summary>The place of the tutorial's lent hero on the boss island.</summary>
    Vector3 GuideHeroPos { get; }

    /// <summary>Registers a unit of the player's side for battle.</summary>
    void AddSoldier(IIslandUnit unit);

    /// <summary>Takes a monster out of the battle.</summary>
    void RemoveMonster(int uid);

    /// <summary>Plays the appearance effect of a unit under <paramref name="container"/> at a world position.</summary>
    void PlayAppearEffect(Transform container, Vector3 position, float volume);
}
