namespace Isle.Game.Island;

/// <summary>
/// The four sides of a tile: top faces the previous row, bottom the next row, left the previous
/// column, right the next column. Used for walls and for the effects that run along open sides.
/// </summary>
public readonly record struct TileSides(bool Top, bool Bottom, bool Left, bool Right);
