using System.Globalization;

namespace Isle.Game.Data;

/// <summary>
/// How a table writes a list of number groups in one text field: groups (pieces) joined by one
/// separator, the numbers of a group joined by another. "3,2:5,1" is two pieces of two numbers.
/// </summary>
internal sealed record PieceFormat(char PieceSeparator, char NumberSeparator, int NumbersPerPiece, bool SkipsEmptyPieces)
{
    /// <summary>The monsters standing on a block: monster id and count, pieces joined by ":".</summary>
    public static readonly PieceFormat BlockMonsters = new(':', ',', 2, SkipsEmptyPieces: false);

    /// <summary>A stage's bosses: monster id and count, pieces joined by ";", none empty.</summary>
    public static readonly PieceFormat Bosses = new(';', ',', 2, SkipsEmptyPieces: false);

    /// <summary>The monsters guarding the boss island: as the bosses, but empty pieces are allowed and skipped.</summary>
    public static readonly PieceFormat BossIslandGuards = new(';', ',', 2, SkipsEmptyPieces: true);

    /// <summary>A treasure box's contents: game item id, weight and count, pieces joined by ";".</summary>
    public static readonly PieceFormat BoxContents = new(';', ',', 3, SkipsEmptyPieces: false);

    /// <summary>One entry of a balance record's soldier list: army id and count joined by ":".</summary>
    public static readonly PieceFormat SoldierGroup = new(';', ':', 2, SkipsEmptyPieces: false);
}

/// <summary>Reads the number groups of a text field; a piece that is not well formed is reported and left out.</summary>
internal static class TablePieces
{
    /// <summary>
    /// The pieces of <paramref name="text"/> (none for null or ""), each as its numbers. A piece
    /// that does not hold exactly the format's count of whole numbers is passed to
    /// <paramref name="badPiece"/> with the reason, and skipped.
    /// </summary>
    public static List<int[]> Parse(string? text, PieceFormat format, Action<string> badPiece)
    {
        var pieces = new List<int[]>();
        if (string.IsNullOrEmpty(text)) return pieces;
        foreach (var piece in text.Split(format.PieceSeparator))
        {
            if (piece.Trim().Length == 0)
            {
                if (!format.SkipsEmptyPieces) badPiece($"\"{text}\" has an empty entry between '{format.PieceSeparator}'");
                continue;
            }
            if (TryNumbers(piece, format, out var numbers)) pieces.Add(numbers);
            else badPiece($"\"{piece}\" is not {format.NumbersPerPiece} whole numbers joined by '{format.NumberSeparator}'");
        }
        return pieces;
    }

    private static bool TryNumbers(string piece, PieceFormat format, out int[] numbers)
    {
        var parts = piece.Split(format.NumberSeparator);
        numbers = new int[parts.Length];
        if (parts.Length != format.NumbersPerPiece) return false;
        for (var i = 0; i < parts.Length; i++)
            if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out numbers[i])) return false;
        return true;
    }
}
