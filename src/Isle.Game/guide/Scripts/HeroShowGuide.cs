using Isle.Engine;
using Isle.Engine.Ui;
using Isle.Game.Battle;
using Isle.Game.Island;
using Isle.Game.Player;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Guide;

/// <summary>
/// Stage 101's boss fight shows a hero: the lent hero 8010 lands on the player's island, time
/// stands still, and a second later its skill button opens with the hand on it. Using the skill
/// lets time run again and finishes the guide. The roster only borrows the hero for the button.
/// </summary>
public sealed class HeroShowGuide : GuideBase
{
    public const string ObjectName = "HeroGuide";
    public const int StepID = 1;
    public const int SkillSlot = 0;

    /// <summary>Seconds of stillness before the skill button opens.</summary>
    public const float ButtonDelay = 1f;

    private bool _timeStopped;
    private int _buttonTask = -1;

    public override void Init()
    {
        base.Init();
        guideStepBasses.Add(new BubbleStep(StepID, SE.guide_2) { AsksForTap = true });
        GuideID = GuideIds.HeroShow;
        EventCenter.Instance.AddListener<int>(EventKey.ReleaseHeroSkill, Event_ReleaseHeroSkill);
    }

    public void Begin(GuideDialog? bubble)
    {
        GetGuideByID<BubbleStep>(StepID)?.SetDialog(bubble);
        try
        {
            GameCtl.Instance.CreateGuideHero();
        }
        catch (Exception e)
        {
            Runtime.Log.Warning($"the tutorial hero could not be placed: {e.Message}");
        }
        Runtime.Time.TimeScale = 0;
        _timeStopped = true;
        _buttonTask = TimerTools.Instance.AddTimeTask(OpenSkillButton, ButtonDelay, TimeUnit.Second, 1);
    }

    /// <summary>The skill row shows, slot 0 holds the lent hero, and the hand points at it once the row is laid out.</summary>
    private void OpenSkillButton()
    {
        _buttonTask = -1;
        if (StageMainUI.Instance is not { } hud)
        {
            GiveUp("the stage's skill row");
            return;
        }
        hud.ShowHeroSkill();
        try
        {
            LendHeroToSlot(hud);
        }
        catch (Exception e)
        {
            Runtime.Log.Warning($"the tutorial hero's skill button could not be filled: {e.Message}");
        }
        // The row lays its buttons out on the next frame.
        TimerTools.Instance.AddFrameTask(() => PointAtSkill(hud), 1, 1);
    }

    private void PointAtSkill(StageMainUI hud)
    {
        if (isDestroy) return;
        var skill = hud.GetSkillItem(SkillSlot);
        var button = skill.GetSavedComponent<Button>(StageHeroSkill.btn_HeroSkill);
        var target = button == null ? null : RectTransform.Of(button.GameObject);
        if (GetGuideByID<BubbleStep>(StepID) is not { } step || !step.PointAt(target))
        {
            GiveUp(StageHeroSkill.btn_HeroSkill);
            return;
        }
        if (WindowBase.Instance?.GuideContainer is { } layer) EffecrFactory.Instance.ShowCommonUnlockEffect(step.showPosition, layer);
        ShowGuide<BubbleStep>(StepID);
    }

    /// <summary>The button is set up while the roster holds the hero, which then leaves it again (unless the player owned it before).</summary>
    private static void LendHeroToSlot(StageMainUI hud)
    {
        var roster = PlayerHeroDataCtl.Instance;
        var owned = roster.IsHaveHero(GameCtl.GuideHeroID);
        if (!owned) roster.AcquireHero(GameCtl.GuideHeroID);
        hud.SetSkillItem(SkillSlot, GameCtl.GuideHeroID, true);
        if (!owned) roster.RemoveHero(GameCtl.GuideHeroID);
    }

    private void Event_ReleaseHeroSkill(int heroID) => GuideCtl.Finish(this);

    /// <summary>Time runs again whichever way the guide ends.</summary>
    public override void ClearGuide()
    {
        EventCenter.Instance.RemoveListener<int>(EventKey.ReleaseHeroSkill, Event_ReleaseHeroSkill);
        if (_buttonTask >= 0) TimerTools.Instance.RemoveTimeTask(_buttonTask);
        _buttonTask = -1;
        if (_timeStopped) Runtime.Time.TimeScale = 1;
        _timeStopped = false;
        base.ClearGuide();
    }
}
