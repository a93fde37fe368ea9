using Isle.Engine;
using Isle.Engine.Platform;
using Tessaly;

namespace Isle.Game.Player;

/// <summary>
/// The save store: one record of type <typeparamref name="T"/> ↔ one compact JSON file in the
/// persistent data folder's "Datas" folder, named by its save name with ".json" appended.
/// Saving never loses progress: every write is atomic (see <see cref="IOTools.WriteFile"/>), and the
/// previous good content is kept beside the file as "NAME.json.bak". A file that exists but cannot
/// be used (it does not parse, or holds values such as a negative count) is never overwritten: it is
/// moved aside as "NAME.json.corrupt-DATE-TIME", reported in one log line, and the game goes on from
/// the backup when that is good, else from a fresh state.
/// </summary>
public sealed class PlayerDataTools<T> : SingletonBase<PlayerDataTools<T>> where T : class
{
    /// <summary>Per file, the text it is known to hold this run (read back good, or written).</summary>
    private readonly Dictionary<string, string> _goodText = new(StringComparer.Ordinal);

    /// <summary>Per file, the text its backup is known to hold this run.</summary>
    private readonly Dictionary<string, string> _backupText = new(StringComparer.Ordinal);

    /// <summary>The folder of the save files: the persistent data folder + "/Datas".</summary>
    public string filePath { get; private set; } = "";

    /// <summary>
    /// Writes <paramref name="source"/> under <paramref name="fileName"/>, keeping the file's previous
    /// good content as its backup. A failed write is logged and leaves the old file in place; a record
    /// the loader would refuse is never written.
    /// </summary>
    public void SavePlayerData(T source, string fileName)
    {
        var name = SaveFileName.WithExtension(fileName);
        if (SaveRecordCheck.FindUnusableValue(source) is { } problem)
        {
            Runtime.Log.Error($"save file {name} is not written: the game's state is unusable ({problem}); the file keeps its last good content");
            return;
        }
        var text = JsonTables.ToJson(source);
        KeepBackup(name);
        if (!IOTools.Instance.WriteFile(filePath, name, text)) return;
        // Only content read back as good may later become the backup.
        var written = SaveFileContent<T>.Read(PathOf(name));
        if (written.IsGood && written.Text == text) _goodText[name] = text;
        else
        {
            _goodText.Remove(name);
            Runtime.Log.Error($"save file {name} does not read back as written ({written.Damage ?? "other content"})");
        }
    }

    /// <summary>
    /// The record saved under <paramref name="fileName"/>; null when there is none (a new player), or
    /// when neither the file nor its backup can be used (logged, and both moved aside).
    /// </summary>
    public T? LoadPlayerData(string fileName)
    {
        var name = SaveFileName.WithExtension(fileName);
        var saved = SaveFileContent<T>.Read(PathOf(name));
        if (saved.IsGood)
        {
            _goodText[name] = saved.Text;
            return saved.Record;
        }
        var backupName = SaveFileName.Backup(name);
        var backup = SaveFileContent<T>.Read(PathOf(backupName));
        if (saved.IsMissing && backup.IsMissing) return null;

        var report = saved.IsMissing ? $"save file {name} is missing" : $"save file {name} is corrupt ({saved.Damage}): {MoveAside(name)}";
        if (backup.IsGood)
        {
            Runtime.Log.Write(saved.IsMissing ? LogLevel.Warning : LogLevel.Error, $"{report}; continuing from its backup {backupName}");
            _backupText[name] = backup.Text;
            if (IOTools.Instance.WriteFile(filePath, name, backup.Text)) _goodText[name] = backup.Text;
            return backup.Record;
        }
        if (!backup.IsMissing) report += $"; its backup is corrupt too ({backup.Damage}): {MoveAside(backupName)}";
        Runtime.Log.Error($"{report}; continuing from a fresh state");
        return null;
    }

    protected override void Init() => filePath = Path.Combine(Runtime.Platform.PersistentDataPath, "Datas");

    private string PathOf(string name) => Path.Combine(filePath, name);

    /// <summary>Before a file is replaced, its good content becomes the backup; damaged content is moved aside.</summary>
    private void KeepBackup(string name)
    {
        if (!_goodText.TryGetValue(name, out var good))
        {
            var current = SaveFileContent<T>.Read(PathOf(name));
            if (current.IsMissing) return;
            if (!current.IsGood)
            {
                Runtime.Log.Error($"save file {name} is corrupt ({current.Damage}): {MoveAside(name)}; the game's current state is saved in its place");
                return;
            }
            good = current.Text;
        }
        if (_backupText.TryGetValue(name, out var backedUp) && backedUp == good) return;
        if (IOTools.Instance.WriteFile(filePath, SaveFileName.Backup(name), good)) _backupText[name] = good;
    }

    /// <summary>Renames a damaged file out of the way and says where it went.</summary>
    private string MoveAside(string name)
    {
        var corruptName = SaveFileName.Corrupt(filePath, name, Runtime.Clock.Now);
        try
        {
            File.Move(PathOf(name), PathOf(corruptName));
            return $"kept as {corruptName}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it could not be moved aside ({e.Message})";
        }
    }
}
