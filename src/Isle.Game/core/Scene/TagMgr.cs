using Isle.Engine.Scene;

namespace Tessaly;

/// <summary>The tag names the game marks scene objects with.</summary>
public sealed class TagMgr : SingletonBase<TagMgr>
{
    /// <summary>The holder of the ship shown on the stage-select screen.</summary>
    public const string ShipContainerTag = "ShipContainer";

    private const string BlockIslandTag = "BlockIsland";

    /// <summary>The tag of the tiles of an island the player can pick up.</summary>
    public string BlockIsland { get; } = BlockIslandTag;

    /// <summary>Adds the game's tags to the engine's table; done whenever a game world starts.</summary>
    public static void DefineTags()
    {
        Tags.Define(BlockIslandTag);
        Tags.Define(ShipContainerTag);
    }
}
