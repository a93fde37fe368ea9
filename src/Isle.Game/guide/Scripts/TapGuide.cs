using Isle.Engine;
using Isle.Engine.Ui;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Guide;

/// <summary>
/// A guide led by taps on its hand, with the mask up: each tap runs the move of <see cref="currentIndex"/>
/// and counts one on. The hand goes from control to control; a control that is missing or hidden
/// ends the guide unrecorded, so it comes back the next time its trigger holds.
/// </summary>
public abstract class TapGuide : GuideBase
{
    public const int StepID = 1;

    /// <summary>Seconds the main menu's strip takes to slide to another page, and a frame more.</summary>
    public const float PageSlideSeconds = MainUI.PageTweenSeconds + 0.1f;

    protected TapStep? Step => GetGuideByID<TapStep>(StepID);

    public override void Init()
    {
        base.Init();
        CreateMask();
        var step = new TapStep(StepID);
        step.MoveToNextStep = () =>
        {
            var index = currentIndex++;
            Runtime.Log.Info($"guide {GuideID}: tap {index}");
            step.HideGuideStep();
            OnTap(index);
        };
        guideStepBasses.Add(step);
    }

    /// <summary>The move for the tap numbered <paramref name="index"/> from 0.</summary>
    protected abstract void OnTap(int index);

    /// <summary>The hand on <paramref name="control"/>, shown; false (and the guide over) when the control is not there.</summary>
    protected bool HandTo(RectTransform? control, string name)
    {
        if (isDestroy) return false;
        if (Step is not { } step || !step.PointAt(control))
        {
            GiveUp(name);
            return false;
        }
        ShowGuide<TapStep>(StepID);
        return true;
    }

    protected bool HandTo(UIBase? screen, string name) => HandTo(ControlOf(screen, name), name);

    /// <summary>The named button, toggle or image of a screen.</summary>
    protected static RectTransform? ControlOf(UIBase? screen, string name)
    {
        if (screen == null) return null;
        var found = (Engine.Scene.Component?)screen.GetSavedComponent<Button>(name) ?? (Engine.Scene.Component?)screen.GetSavedComponent<Toggle>(name) ?? screen.GetSavedComponent<Image>(name);
        return found == null ? null : RectTransform.Of(found.GameObject);
    }

    /// <summary>
    /// Points the hand at the control <paramref name="find"/> gives once <paramref name="ready"/> holds,
    /// looking each frame for up to <paramref name="seconds"/>; then, if it never came, the guide gives up.
    /// </summary>
    protected void HandWhenReady(Func<RectTransform?> find, Func<bool> ready, string name, float seconds)
    {
        var deadline = Runtime.Clock.Now.AddSeconds(seconds);
        void Look()
        {
            if (isDestroy) return;
            if (ready() && find() is { GameObject.ActiveInHierarchy: true } control) HandTo(control, name);
            else if (Runtime.Clock.Now >= deadline) GiveUp(name);
            else TimerTools.Instance.AddFrameTask(Look, 1, 1);
        }
        Look();
    }

    /// <summary>The main menu slides to <paramref name="page"/>; <paramref name="then"/> runs once it has arrived.</summary>
    protected void SlideMenuTo(int page, Action then)
    {
        if (MainUI.Instance is not { } menu)
        {
            GiveUp("the main menu");
            return;
        }
        menu.ChangeToggleValue(MainUI.TabName(page), true);
        After(PageSlideSeconds, then);
    }

    /// <summary>Runs <paramref name="then"/> after <paramref name="seconds"/>, unless the guide has ended meanwhile.</summary>
    protected void After(float seconds, Action then) =>
        TimerTools.Instance.AddTimeTask(() =>
        {
            if (!isDestroy) then();
        }, seconds, TimeUnit.Second, 1);

    /// <summary>The shop and hero pages open for the guide.</summary>
    protected static void UnlockMenuPages()
    {
        MainUI.Instance?.UnlockShop();
        MainUI.Instance?.UnlockHero();
    }
}
