/*
 * Replaces a real soldier or monster with plain properties, so a test can read back the last
 * colour, obstacle state and id an island gave it.
 */
using System.Numerics;
using Isle.Engine.Scene;
using Isle.Game.Battle;
using Isle.Game.Data;
using Isle.Game.Island;

namespace Isle.Game.Tests.Island;

/// <summary>A unit as the islands see it, recording what was done to it.</summary>
internal sealed class FakeUnit : Behaviour, IIslandUnit
{
    public int uid { get; set; }

    public int ID { get; private set; }

    public SoldierType armType { get; set; }

    public Vector3 initPos { get; set; }

    public bool isInWarZone { get; set; }

    public IslandType? Colour { get; private set; }

    public bool ObstacleOpen { get; private set; }

    /// <summary>
    /// The id comes from whichever of the two known data types is passed in; other data, null
    /// included, leaves it 0.
    /// </summary>
    public void Init(ISoldierOrMonsterData data) => ID = data switch
    {
        ArmyData army => army.ID,
        MonsterData monster => monster.ID,
        _ => 0,
    };

    public void ChangeSolderMaterial(IslandType islandType) => Colour = islandType;

    public void ResetSoldierPos() => Transform.LocalPosition = initPos;

    public void OpenAStarDynamic() => ObstacleOpen = true;

    public void CloseAStarDynamic() => ObstacleOpen = false;
}
