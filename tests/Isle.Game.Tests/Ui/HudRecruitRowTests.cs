/*
 * Starts real stages for players of chosen progress and reads the recruit row back from the HUD.
 * Start settles passed stages and experience before the stage begins, and State then turns each
 * button into one word, so a whole row compares as a list of three. The tests cover the level
 * locks, a stage begun as a trial, and a press on a locked button.
 */
using Isle.Engine.Ui;
using Isle.Game.Data;
using Isle.Game.Island;
using Isle.Game.Player;
using Isle.Game.Tests.Island.Stage;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Tests.Ui;

/// <summary>The recruit row of the real HUD follows the stage's armies and the player's level.</summary>
public sealed class HudRecruitRowTests : StageTestBase
{
    private const string Hidden = "hidden";
    private const string Open = "open";

    private static StageMainUI Hud => StageMainUI.Instance!;

    /// <summary>
    /// Stage 104 with 140 experience is level 3: the army button is open, air waits for level 4,
    /// and navy is hidden because the stage has no third army.
    /// </summary>
    [Theory]
    // Experience 0, 140, 440 and 650 is player level 1, 3, 5 and 6.
    [InlineData(102, 0, "Lv.2", Hidden, Hidden)]
    [InlineData(104, 140, Open, "Lv.4", Hidden)]
    [InlineData(108, 440, Open, Open, "Lv.6")]
    [InlineData(108, 650, Open, Open, Open)]
    public void Each_army_of_the_stage_has_a_button_locked_below_the_level_it_opens_at(int stageId, int xp, string army, string air, string navy)
    {
        Start(stageId, xp);

        // The ids are stored as text, so they are parsed before being compared, in button order,
        // with the soldier ids of the buttons that show.
        var armies = StageMgr.Instance.GetLevelplanItem(stageId)!.creatarmyids!.Select(int.Parse).ToList();
        Assert.Equal([army, air, navy], StageMainUI.RecruitButtons.Select(State));
        Assert.Equal(armies, StageMainUI.RecruitButtons.Select(Recruiter).Where(r => r.GameObject.ActiveSelf).Select(r => r.soldierID));
    }

    [Fact]
    public void A_stage_tried_out_from_the_editor_opens_every_army_of_its_host()
    {
        // The trial has to begin before Start. Experience 0 is level 1, where stage 102 above
        // still shows a lock, so the open row comes from the trial.
        TrialStage.Instance.Begin(108, StageMgr.Instance.GetStageMap(108)!, []);

        Start(108, xp: 0);

        Assert.Equal([Open, Open, Open], StageMainUI.RecruitButtons.Select(State));
    }

    [Fact]
    public void A_locked_button_recruits_nobody_whatever_the_energy()
    {
        var recruited = new List<int>();
        EventCenter.Instance.AddListener<int>(EventKey.CreateSoldier, recruited.Add);
        Start(102, xp: 0);
        PlayOpening();
        EventCenter.Instance.EventTrigger(EventKey.PlayWarningFinished);
        Stage.currentGameStep = GameStep.BossFight;
        // A negative amount adds energy, so the recruit is not refused merely for want of it; the
        // final 10 shows nothing was spent.
        Hud.UseEnergy(-6);
        RunFor(1);

        Recruiter("btn_CreateArmy").Recruit();

        Assert.Empty(recruited);
        Assert.Equal(10, Hud.GetCurrentEnergy());
    }

    private void Start(int stageId, int xp)
    {
        // TakeWhile stops before the wanted stage, which itself stays unpassed. An id missing from
        // the list would pass every stage.
        foreach (var stage in StageMgr.Instance.levelplanItems.TakeWhile(s => s.id != stageId)) PlayerDataCtl.Instance.PassStage(stage.id);
        PlayerDataCtl.Instance.ChangePlayerXP(xp);
        Stage.StartStage();
    }

    private static StageUIRecruitSoldierBtnCtl Recruiter(string button) =>
        Hud.GetSavedComponent<Button>(button)!.GetComponent<StageUIRecruitSoldierBtnCtl>()!;

    /// <summary>"hidden", "open", or the level text its lock shows.</summary>
    private static string State(string button)
    {
        var recruit = Recruiter(button);
        if (!recruit.GameObject.ActiveSelf) return Hidden;
        // The parts of the lock are named after the button: btn_CreateArmy gives
        // img_LockCreateArmy and txt_UnlockArmy.
        var locked = recruit.GetSavedComponent<Image>(button.Replace("btn_Create", "img_LockCreate"))!;
        Assert.Equal(recruit.isLock, locked.GameObject.ActiveSelf);
        return recruit.isLock ? recruit.GetSavedComponent<Text>(button.Replace("btn_Create", "txt_Unlock"))!.Value : Open;
    }
}
