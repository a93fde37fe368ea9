using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Timing;
using Isle.Engine.Ui;
using Isle.Game.Guide;
using Isle.Game.Player;
using Isle.Game.Ui;
using Isle.Testing;
using Tessaly;

namespace Isle.Game.Tests.Guide;

/// <summary>
/// The real game for a player with the given progress, started afresh per case, and a finger that
/// taps where the guides' hands show. The wall clock follows the frames.
/// </summary>
public abstract class GuideTestBase : GameTestBase
{
    private Pointer _pointer = null!;

    protected static readonly int[] Tutorial = [1, 2, 3];

    /// <summary>Stages 101 up to <paramref name="last"/>.</summary>
    protected static int[] ChapterOneTo(int last) => Enumerable.Range(101, last - 100).ToArray();

    protected static GuideCtl Guides => GuideCtl.Instance!;

    protected static WindowBase Hub => WindowBase.Instance!;

    /// <summary>Starts the game for a player who has passed <paramref name="stages"/> and <paramref name="guides"/> (the tutorial's box taken).</summary>
    protected void StartWith(int[] stages, int[] guides)
    {
        GameReset.Reset(Settings with { Clock = new FrameDrivenClock(new DateTime(2024, 5, 1, 9, 0, 0)), Seed = 5 });
        foreach (var stage in stages) PlayerDataCtl.Instance.PassStage(stage);
        if (stages.Contains(3)) PlayerDataCtl.Instance.GetChapterBox(0);
        foreach (var guide in guides) PlayerDataCtl.Instance.PassGuide(guide);
        _pointer = new Pointer();
        GameBootstrap.Start();
        Play.For(0.2f);
    }

    /// <summary>A fresh game on the same data folder, as when the player quits and comes back.</summary>
    protected void Restart()
    {
        GameReset.Reset(Settings with { Clock = new FrameDrivenClock(new DateTime(2024, 5, 2, 9, 0, 0)), Seed = 5 });
        _pointer = new Pointer();
        GameBootstrap.Start();
        Play.For(0.2f);
    }

    /// <summary>The names of the guides running now.</summary>
    protected static List<string> RunningGuides() =>
        Runtime.Scene.Roots.Where(root => root.IsAlive && root.GetComponent<GuideBase>() is { isDestroy: false }).Select(root => root.Name).Order().ToList();

    /// <summary>The hand showing on the guide layer, if any.</summary>
    protected static RectTransform? ShownHand() =>
        Hub.GuideContainer!.GameObject.GetComponentsInChildren<GuideHand>().Where(h => h.GameObject.IsAlive && h.GameObject.ActiveInHierarchy).Select(h => RectTransform.Of(h.GameObject)).SingleOrDefault();

    protected static Vector2 Centre(RectTransform control)
    {
        var rect = control.GetScreenRect();
        return new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
    }

    /// <summary>The hand shows, and its finger's point lies on the inner half of <paramref name="control"/> (a control that bobs moves a little).</summary>
    protected static void AssertHandOn(RectTransform control)
    {
        var hand = ShownHand();
        Assert.True(hand != null, "no hand shows");
        var rect = control.GetScreenRect();
        var off = Vector2.Abs(Centre(hand) - Centre(control));
        Assert.True(off.X <= rect.Width / 4 && off.Y <= rect.Height / 4, $"the hand is at {Centre(hand)}, the control at {Centre(control)}");
    }

    /// <summary>Taps the middle of the hand that shows, a frame after it appeared, as a player taps it.</summary>
    protected void TapHand()
    {
        Play.Frame();
        var hand = ShownHand();
        Assert.True(hand != null, "no hand shows to tap");
        _pointer.Tap(hand);
        Play.Frames(3);
    }

    /// <summary>Taps the middle of a control.</summary>
    protected void Tap(RectTransform control)
    {
        Play.Frame();
        _pointer.Tap(control);
        Play.Frames(3);
    }

    protected static RectTransform ControlOf(UIBase screen, string name)
    {
        var found = (Component?)screen.GetSavedComponent<Button>(name) ?? (Component?)screen.GetSavedComponent<Toggle>(name) ?? screen.GetSavedComponent<Image>(name);
        Assert.True(found != null, $"no control named {name}");
        return RectTransform.Of(found.GameObject);
    }

    /// <summary>A won stage collected on its report: the stage passed, the stage's screen gone, the menu back, its new piece revealed.</summary>
    protected static void WinAndCollect(int stageID)
    {
        PlayerDataCtl.Instance.PassStage(stageID);
        Hub.HideStageMainUI();
        Hub.Tran_MainUI!.GameObject.SetActive(true);
        EventCenter.Instance.EventTrigger(EventKey.ReturnToMap);
        EventCenter.Instance.EventTrigger(EventKey.GetNewBlock, stageID);
    }
}
