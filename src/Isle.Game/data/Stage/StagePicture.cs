namespace Isle.Game.Data;

/// <summary>A stage's piece (or region outline) of its chapter picture.</summary>
public sealed class StagePicture
{
    /// <summary>Matched against the stage's <see cref="LevelplanItem.patch"/>.</summary>
    public int ID { get; init; }

    /// <summary>The piece's shape.</summary>
    public int[,] data { get; init; } = new int[0, 0];
}
