using System.Text.Json.Nodes;
using Isle.Engine;
using Isle.Engine.Animation;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Island;
using Isle.Game.Player;
using Isle.Game.Tests.Island.Stage;
using Isle.Game.Ui;
using Isle.Testing;
using Tessaly;

namespace Isle.Game.Tests.Ui.Report;

/// <summary>
/// The player's next stage after its opening, ended won or lost; the report is opened by the hub
/// and pressed with the pointer. Records the report's events in order.
/// </summary>
public abstract class ReportTestBase : StageTestBase
{
    private readonly Pointer _pointer;

    protected ReportTestBase(Action<Dictionary<string, JsonNode>>? changeContent = null, params int[] passedStages)
        : base(changeContent, passedStages)
    {
        _pointer = new Pointer();
        PlayOpening();
        var events = EventCenter.Instance;
        foreach (var key in new[] { EventKey.ReturnToMap, EventKey.ReflashPlayerData, EventKey.HeroFragmentNumChanged, EventKey.StageWinAndShowLevelSlider })
            events.AddListener(key, () => Raised.Add(key));
        events.AddListener<int>(EventKey.GetNewBlock, id => Raised.Add($"{EventKey.GetNewBlock} {id}"));
    }

    /// <summary>Report events in the order they were raised; "GetNewBlock" with its stage id.</summary>
    protected List<string> Raised { get; } = new();

    protected static StageUIReporter Report => StageUIReporter.Instance!;

    protected static GameObject MainContainer => WindowBase.Instance!.Tran_MainUI!.GameObject;

    /// <summary>The rows showing, in their order on the panel.</summary>
    protected static List<ReportItemSlot> ShownRows => Report.itemSlotContainer!.Children
        .Select(c => c.GameObject.GetComponent<ReportItemSlot>()!).Where(s => s.GameObject.ActiveSelf).ToList();

    protected static string RowText(ReportItemSlot row) => row.GetSavedComponent<Text>(ReportItemSlot.txt_ItemNum)!.Value;

    protected static string RowIcon(ReportItemSlot row) => row.GetSavedComponent<Image>(ReportItemSlot.img_ItemIcon)!.Sprite!.Name;

    /// <summary>Ends the stage with <paramref name="outcome"/> and runs until the report's panel has come in.</summary>
    protected static void EndStage(ReportType outcome)
    {
        if (outcome == ReportType.Win) Stage.StageWin();
        else Stage.StageLose();
        RunUntil(() => Report is { GameObject.ActiveInHierarchy: true } report && report.GetComponent<Animator>()!.CurrentStateName == StageUIReporter.IdleState,
            "the report's panel to come in");
    }

    /// <summary>Runs until the win's experience has all reached the profile.</summary>
    protected static void RunUntilCredited() => RunUntil(() => Report.reportReward is not { xp: > 0 }, "the experience to be credited");

    protected static bool Shows(string button) => Report.GetSavedComponent<Button>(button) is { GameObject.ActiveInHierarchy: true };

    /// <summary>Presses and releases the pointer on the middle of the report's button, as a player would.</summary>
    protected void Tap(string button)
    {
        Assert.True(Shows(button), $"{button} is not showing");
        Tap(Report, button);
    }

    /// <summary>Presses and releases the pointer on the middle of a screen's button.</summary>
    protected void Tap(UIBase screen, string button) => _pointer.Tap(RectTransform.Of(screen.GetSavedComponent<Button>(button)!.GameObject));

    /// <summary>The profile's experience as saved on disk.</summary>
    protected long SavedXP()
    {
        var file = Path.Combine(DataPath, "Datas", PlayerDataCtl.PlayerDataName + ".json");
        return JsonNode.Parse(File.ReadAllText(file))!["totalXP"]!.GetValue<long>();
    }
}
