using Tessaly;

namespace Isle.Game.Data;

/// <summary>The game-item catalogue ("Json/GameItems/GameItems").</summary>
public sealed class GameItemTools : SingletonBase<GameItemTools>
{
    public const string TablePath = "Json/GameItems/GameItems";

    public IReadOnlyList<GameItem> gameItems { get; private set; } = [];

    protected override void Init() => gameItems = JsonTables.LoadTable<GameItem>(TablePath);

    /// <summary>The first item with that id, or null.</summary>
    public GameItem? GetGameItemByID(int id)
    {
        foreach (var item in gameItems)
            if (item.id == id) return item;
        return null;
    }
}
