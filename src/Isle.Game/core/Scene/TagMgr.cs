namespace Tessaly;

/// <summary>The tag names the game marks scene objects with.</summary>
public sealed class TagMgr : SingletonBase<TagMgr>
{
    /// <summary>The tag of the tiles of an island the player can pick up.</summary>
    public string BlockIsland { get; } = "BlockIsland";
}
