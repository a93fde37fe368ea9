using System.Numerics;
using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Island;

/// <summary>Builds islands from island grids and hands out island ids.</summary>
public sealed class IslandCreater : SingletonBase<IslandCreater>
{
    /// <summary>The last id handed out; 0 at the start of a stage.</summary>
    public int id;

    /// <summary>
    /// Builds an island of a copy of <paramref name="grid"/> as "island" + id under
    /// <paramref name="container"/>, at world position <paramref name="createPos"/>. An id of −1
    /// takes the next free id; any other id is used as it is. Its tiles load asynchronously.
    /// </summary>
    public IslandData CreateIsland(int[,] grid, Transform? container, Vector3 createPos, IslandType type, int islandId)
    {
        var copy = IslandGridRules.Copy(grid);
        if (islandId == -1) islandId = GetIslandID();
        var islandObject = new GameObject("island" + islandId);
        islandObject.Transform.SetParent(container, worldPositionStays: false);
        islandObject.Transform.Position = createPos;
        var controller = islandObject.AddComponent<IslandController>();
        var record = new IslandData { sourceData = copy, type = type, id = islandId, islandObj = islandObject, controller = controller };
        controller.InitIsland(copy, type, islandId, isSync: true);
        return record;
    }

    public int GetIslandID() => ++id;

    /// <summary>Starts the ids again from 1 (a stage was cleared).</summary>
    public void ClearIslandID() => id = 0;
}
