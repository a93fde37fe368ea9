namespace Isle.Game.Data;

/// <summary>
/// One thing wrong with the game's content: the file (relative to the content folder), the
/// record's id, the field, and what is wrong. Record and field are "" for a problem of the whole file.
/// </summary>
public sealed record ContentProblem(string File, string RecordId, string Field, string Message)
{
    /// <summary>"file: record field: what is wrong", or "file: what is wrong" for the whole file.</summary>
    public override string ToString() =>
        RecordId.Length == 0 && Field.Length == 0 ? $"{File}: {Message}" : $"{File}: {RecordId} {Field}: {Message}";
}
