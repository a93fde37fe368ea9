namespace Isle.Game.Island;

/// <summary>What an island is on the stage; it decides how its tiles are built, coloured and picked.</summary>
public enum IslandType
{
    Player = 0,
    Enemy = 1,
    Resource = 2,
    Target = 3,
    DragIsland = 4,
    Block = 5,
    TouchIslandResource = 6,
    TouchIslandEnemy = 7,
    TouchIslandPlayer = 8,
    TouchPosIsland = 9,
    MapMaker = 10,
}
