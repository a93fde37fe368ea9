namespace Isle.Game.Data;

/// <summary>The four quarters of an island tile: left-top, right-top, left-bottom, right-bottom.</summary>
public enum PosName
{
    lt = 0,
    rt = 1,
    lb = 2,
    rb = 3,
}
