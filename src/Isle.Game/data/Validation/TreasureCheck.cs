namespace Isle.Game.Data;

/// <summary>
/// Every box can be opened: its entries are well formed and name game items, no weight is
/// negative and they add up to more than nothing, and it holds at least as many different rewards
/// (game item and count) as it promises, since the box screen draws until it has that many. The
/// boxes the game settings name exist.
/// </summary>
internal sealed class TreasureCheck(ProblemList problems)
{
    private const string TreasureFile = TreasureTools.TablePath;
    private const string SettingFile = GameSettingTools.TablePath;

    public void Run()
    {
        foreach (var box in TreasureTools.Instance.treasureItems) CheckBox(box);
        var settings = GameSettingTools.Instance;
        problems.RequireTreasure(SettingFile, "GameSetting", "AdsBoxID", settings.AdsBoxID);
        problems.RequireTreasure(SettingFile, "GameSetting", "ReporeSpecialBoxID", settings.ReporeSpecialBoxID);
    }

    private void CheckBox(TreasureItem box)
    {
        problems.RequireGameItem(TreasureFile, box.id, "openIcon", box.openIcon);
        problems.RequireGameItem(TreasureFile, box.id, "closeIcon", box.closeIcon);
        var entries = TreasureTools.ParseContents(box, problems.Sink(TreasureFile, box.id, "value"));
        if (entries.Count == 0)
        {
            problems.Add(TreasureFile, box.id, "value", "the box holds nothing");
            return;
        }
        foreach (var entry in entries)
        {
            problems.RequireGameItem(TreasureFile, box.id, "value", entry.id);
            if (entry.weight < 0) problems.Add(TreasureFile, box.id, "value", $"game item {entry.id} has the negative weight {entry.weight}");
        }
        if (entries.Sum(e => e.weight) <= 0) problems.Add(TreasureFile, box.id, "value", "the weights add up to nothing");
        var outcomes = entries.Select(e => (e.id, e.num)).Distinct().Count();
        if (outcomes < box.num)
            problems.Add(TreasureFile, box.id, "num", $"the box promises {box.num} different rewards but can yield only {outcomes}");
    }
}
