using System.Numerics;
using Isle.Engine.Scene;
using Isle.Engine.Timing;
using Isle.Engine.Ui;
using Isle.Game.Player;
using Isle.Game.Ui;
using Isle.Testing;
using Tessaly;

namespace Isle.Game.Tests.Ui.Menu;

/// <summary>
/// The real game for a player with the given progress, and a finger: presses land where a player
/// would press, through the pointer. The wall clock follows the frames.
/// </summary>
public abstract class MenuTestBase : GameTestBase
{
    private Pointer _pointer = null!;

    /// <param name="passedStages">Stages passed before the game starts.</param>
    /// <param name="boxesTaken">Chapters whose box is already collected.</param>
    /// <param name="guides">Guides already passed.</param>
    protected MenuTestBase(int[] passedStages, int[]? boxesTaken = null, int[]? guides = null)
    {
        StartGame(() =>
        {
            foreach (var stage in passedStages) PlayerDataCtl.Instance.PassStage(stage);
            foreach (var chapter in boxesTaken ?? []) PlayerDataCtl.Instance.GetChapterBox(chapter);
            foreach (var guide in guides ?? []) PlayerDataCtl.Instance.PassGuide(guide);
        });
    }

    /// <summary>The stages 1 to <paramref name="last"/> of a chapter (101..112 for chapter 1).</summary>
    protected static IEnumerable<int> Chapter(int chapter, int last = 12) =>
        chapter == 0 ? Enumerable.Range(1, Math.Min(last, 3)) : Enumerable.Range(chapter * 100 + 1, last);

    protected static WindowBase Hub => WindowBase.Instance!;

    protected static MainUI Menu => MainUI.Instance!;

    protected static StageWindow Select => StageWindow.Instance!;

    protected static long Gold => KnapsackCtl.Instance.GetGold();

    /// <summary>The wall clock of each start: one that follows the frames, from 1 May 2024, 9:00.</summary>
    protected virtual IClock NewClock() => new FrameDrivenClock(new DateTime(2024, 5, 1, 9, 0, 0));

    /// <summary>
    /// A won stage collected on its report, as collecting settles it: the stage passed, the main
    /// menu back, the stage left and its new piece announced to the stage select.
    /// </summary>
    protected static void WinAndCollect(int stageID)
    {
        PlayerDataCtl.Instance.PassStage(stageID);
        Hub.Tran_MainUI!.GameObject.SetActive(true);
        EventCenter.Instance.EventTrigger(EventKey.ReturnToMap);
        EventCenter.Instance.EventTrigger(EventKey.GetNewBlock, stageID);
    }

    /// <summary>A fresh game on the same data folder, as when the player closes the game and opens it again.</summary>
    protected void Restart() => StartGame(() => { });

    /// <summary>Runs <paramref name="seconds"/> of game time: exactly 60 frames a second.</summary>
    protected static void RunFor(float seconds) => Play.For(seconds);

    /// <summary>Presses and releases the middle of the control of <paramref name="screen"/> named <paramref name="name"/>.</summary>
    protected void Tap(UIBase screen, string name)
    {
        var control = (Component?)screen.GetSavedComponent<Button>(name) ?? screen.GetSavedComponent<Toggle>(name);
        Assert.True(control != null, $"no control named {name}");
        Tap(RectTransform.Of(control.GameObject));
    }

    protected void Tap(RectTransform control) => _pointer.Tap(control);

    /// <summary>Presses at <paramref name="from"/> (window pixels), moves to <paramref name="to"/> in steps and lets go.</summary>
    protected void Drag(Vector2 from, Vector2 to)
    {
        _pointer.Press(from);
        _pointer.DragTo(to, steps: 8);
        _pointer.Release();
    }

    /// <summary>The box window open on the tips layer, if any.</summary>
    protected static BoxWindow? OpenBoxWindow() =>
        Hub.TipsContainer!.GameObject.GetComponentsInChildren<BoxWindow>().FirstOrDefault(w => !w.GameObject.IsDestroyed);

    /// <summary>The texts of the tips showing.</summary>
    protected static List<string> Tips() =>
        Hub.TipsContainer!.GameObject.GetComponentsInChildren<TipsWindow>()
            .Where(t => !t.GameObject.IsDestroyed)
            .Select(t => t.Transform.FindDescendent("txt_TxtMode")!.GameObject.GetComponent<Text>()!.Value)
            .ToList();

    protected static bool Shown(UIBase screen, string name)
    {
        var control = (Component?)screen.GetSavedComponent<Button>(name) ?? screen.GetSavedComponent<Toggle>(name);
        return control is { GameObject.ActiveInHierarchy: true };
    }

    private void StartGame(Action setUp)
    {
        GameReset.Reset(Settings with { Clock = NewClock(), Seed = 5 });
        setUp();
        _pointer = new Pointer();
        GameBootstrap.Start();
        RunFor(0.2f);
    }
}
