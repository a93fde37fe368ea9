using System.Numerics;
using Isle.Engine.Scene;
using Isle.Game.Battle;
using Isle.Game.Data;

namespace Isle.Game.Island;

/// <summary>
/// What an island needs of a unit standing on it. The unit's controller on the root of a unit
/// template implements it; an island finds it there when the template is loaded.
/// </summary>
public interface IIslandUnit
{
    GameObject GameObject { get; }

    /// <summary>The unit's id in the fight registry.</summary>
    int uid { get; }

    /// <summary>The table id of the record the unit was made from.</summary>
    int ID { get; }

    SoldierType armType { get; set; }

    /// <summary>The local position the unit returns to.</summary>
    Vector3 initPos { get; set; }

    /// <summary>Only units in the battle zone look for targets.</summary>
    bool isInWarZone { get; set; }

    void Init(ISoldierOrMonsterData data);

    /// <summary>Takes the colour of the side the island belongs to.</summary>
    void ChangeSolderMaterial(IslandType islandType);

    void ResetSoldierPos();

    void OpenAStarDynamic();

    void CloseAStarDynamic();
}
