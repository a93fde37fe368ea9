using Isle.Game.Data;

namespace Isle.Game.Player;

/// <summary>
/// Mends a profile read from its file where that loses nothing: passed stages, and passed or boxed
/// chapters, that the level plan does not know are dropped (they could never be played or shown).
/// Each mend is one line for the log. Without a level plan nothing is mended.
/// </summary>
internal static class ProfileMend
{
    public static List<string> Mend(PlayerData profile)
    {
        var lines = new List<string>();
        var stages = StageMgr.Instance.levelplanItems.Select(stage => stage.id).ToHashSet();
        var chapters = StageMgr.Instance.levelplanItems.Select(stage => stage.Chapter).ToHashSet();
        DropUnknown(profile.stageData, stages, "passed stage {0} is not in the level plan; it is dropped", lines);
        DropUnknown(profile.chapterData, chapters, "passed chapter {0} has no stage in the level plan; it is dropped", lines);
        DropUnknown(profile.getChapterBox, chapters, "the box of chapter {0} is taken, but the level plan has no stage of it; the mark is dropped", lines);
        return lines;
    }

    private static void DropUnknown(Dictionary<int, bool> map, HashSet<int> known, string line, List<string> lines)
    {
        if (known.Count == 0) return;
        foreach (var id in map.Keys.Where(id => !known.Contains(id)).ToList())
        {
            map.Remove(id);
            lines.Add(string.Format(System.Globalization.CultureInfo.InvariantCulture, line, id));
        }
    }
}
