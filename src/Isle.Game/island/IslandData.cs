using System.Numerics;
using Isle.Engine.Scene;

namespace Isle.Game.Island;

/// <summary>One island of the stage: its grid, its scene object and controller, its side and its resting place.</summary>
public sealed class IslandData
{
    /// <summary>The island id; a block island carries its block id.</summary>
    public int id;

    /// <summary>The island's grid (1 land, 0 water): the very matrix the controller works on, not a copy.</summary>
    public int[,] sourceData = new int[0, 0];

    public GameObject islandObj = null!;

    public IslandController controller = null!;

    public IslandType type;

    /// <summary>Where the island rests while nobody holds it.</summary>
    public Vector3 initPos;
}
