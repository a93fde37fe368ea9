using System.Globalization;
using Isle.Engine;

namespace Isle.Game.Player;

/// <summary>
/// Starts the campaign afresh without losing the old one: the progress saves (profile, heroes,
/// knapsack, shop, with their backups and any damaged copies) are moved into a folder of their own,
/// "Datas/reset-DATE-TIME", from which they can be put back by hand. Settings and the editor's
/// records stay. Run between two worlds, when nothing holds the saves in memory.
/// </summary>
public static class ProgressReset
{
    /// <summary>The saves that make up a player's progress.</summary>
    public static readonly string[] ProgressSaves =
        [PlayerDataCtl.PlayerDataName, PlayerHeroDataCtl.PlayerHeroDataName, KnapsackCtl.KnapsackName, "PlayerShopData"];

    /// <summary>
    /// Moves the progress saves of <paramref name="savesFolder"/> aside and returns the folder they went
    /// to, or null when there were none. A move that fails is logged and leaves that file in place.
    /// </summary>
    public static string? BackUpAndClear(string savesFolder, DateTime now)
    {
        if (!Directory.Exists(savesFolder)) return null;
        var files = Directory.GetFiles(savesFolder).Where(IsProgress).ToList();
        if (files.Count == 0) return null;
        var backup = FreeFolder(savesFolder, now);
        try
        {
            Directory.CreateDirectory(backup);
            foreach (var file in files) File.Move(file, Path.Combine(backup, Path.GetFileName(file)));
            Runtime.Log.Info($"progress reset: the old saves are kept in {backup}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Error($"progress reset stopped, the saves not yet moved stay in place: {e.Message}");
        }
        return backup;
    }

    private static bool IsProgress(string file)
    {
        var name = Path.GetFileName(file);
        return ProgressSaves.Any(save => name.StartsWith(SaveFileName.WithExtension(save), StringComparison.Ordinal));
    }

    private static string FreeFolder(string savesFolder, DateTime now)
    {
        var stem = Path.Combine(savesFolder, $"reset-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}");
        var folder = stem;
        for (var n = 2; Directory.Exists(folder); n++) folder = $"{stem}-{n}";
        return folder;
    }
}
