using Isle.Engine.Rendering;
using Isle.Engine.Ui;
using Isle.Game.Data;

namespace Isle.Game.Editor;

// What the content check says of the stage as it is drawn, and the editor's messages.
public sealed partial class MapMakerUI
{
    public const string txt_Solutions = "txt_Solutions";
    public const string txt_Problems = "txt_Problems";
    public const string txt_Message = "txt_Message";

    /// <summary>At most this many problems are listed, one line each.</summary>
    private const int ProblemLines = 3;

    private static readonly Color GoodColor = Color.FromHex("#4CC46A");
    private static readonly Color BadColor = Color.FromHex("#FF7A7E");
    private static readonly Color NoteColor = Color.FromHex("#D6E4F5");

    /// <summary>The check's answer for the stage as drawn: its number of solutions (null: not checkable) and its problems.</summary>
    public (int? Solutions, IReadOnlyList<ContentProblem> Problems) Check { get; private set; }

    /// <summary>The check's verdict as the screen shows it.</summary>
    public string VerdictText => GetSavedComponent<Text>(txt_Solutions)?.Value ?? "";

    /// <summary>The editor's last message as the screen shows it.</summary>
    public string MessageText => GetSavedComponent<Text>(txt_Message)?.Value ?? "";

    /// <summary>The stage as the game would read it, with its blocks under their stage ids.</summary>
    public (StageMapDataItem Map, List<BlockData> Blocks) StageAsDrawn()
    {
        var map = new StageMapDataItem
        {
            id = currentData.StageID,
            name = currentData.StageName,
            MapData = EditorGrid.Copy(currentData.mapData),
            initBlock = EditorGrid.Copy(currentData.initIslandData),
            blockValue = string.Join(",", currentData.blocks.Keys),
        };
        map.blockValueArr = map.blockValue.Length == 0 ? [] : map.blockValue.Split(',');
        return (map, currentData.blocks.Select(entry => entry.Value.ToBlockData(entry.Key)).ToList());
    }

    /// <summary>Runs the content check on the stage as drawn and shows its verdict.</summary>
    private void ReportCheck()
    {
        var (map, blocks) = StageAsDrawn();
        Check = StageLayoutCheck.CheckOne(map, blocks);
        var (solutions, problems) = Check;
        var verdict = solutions switch
        {
            null => "not solvable yet",
            0 => "no solution: the blocks cannot cover the outline",
            1 => "solvable in exactly 1 way",
            >= StageLayoutCheck.SolutionLimit => $"solvable in {StageLayoutCheck.SolutionLimit} ways or more",
            _ => $"solvable in {solutions} ways",
        };
        SetText(txt_Solutions, verdict);
        if (GetSavedComponent<Text>(txt_Solutions) is { } line) line.Color = solutions > 0 ? GoodColor : BadColor;
        SetText(txt_Problems, string.Join("\n", problems.Take(ProblemLines).Select(Line)));
    }

    /// <summary>A problem in one line: the field (or block) and what is wrong.</summary>
    private static string Line(ContentProblem problem) =>
        problem.File.StartsWith(BlockDatas.TablePath, StringComparison.Ordinal)
            ? $"block {problem.RecordId}: {problem.Message}"
            : $"{problem.Field}: {problem.Message}";

    private void Say(string message) => ShowMessage(message, NoteColor);

    private void SayError(string message) => ShowMessage(message, BadColor);

    private void ShowMessage(string message, Color color)
    {
        SetText(txt_Message, message);
        if (GetSavedComponent<Text>(txt_Message) is { } line) line.Color = color;
    }
}
