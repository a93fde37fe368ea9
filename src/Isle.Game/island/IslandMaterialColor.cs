namespace Isle.Game.Island;

/// <summary>The colours an island can be drawn in.</summary>
public enum IslandMaterialColor
{
    blue = 0,
    green = 1,
    grey = 2,
    orange = 3,
    purple = 4,
    red = 5,
    yellow = 6,
}
