/*
 * Checks the skill buttons, energy, recruiting and boss health while a fight is running. The
 * constructor's order matters: level and heroes come first, then the stage is started again to
 * take them up, then the listeners are added, the opening is played and the HUD is switched over.
 * Skill releases and recruits are collected from their events, so the tests judge what a button
 * raises and not what the battle makes of it.
 */
using Isle.Engine.Ui;
using Isle.Game.Island;
using Isle.Game.Player;
using Isle.Game.Tests.Island.Stage;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Tests.Ui;

/// <summary>
/// The HUD's boss-fight pieces in the real game, on the first stage that offers all three recruits,
/// for a player whose level has opened them: the stage is opened, the warning's end switches the
/// HUD over, and the stage is put in its boss fight as the battle does.
/// </summary>
public sealed class HudBossFightTests : StageTestBase
{
    private const int Gatling = 8010;
    private const int Guardian = 8030;
    /// <summary>
    /// The Guardian skill's whole cooldown in seconds; it has to agree with the game's content, as
    /// the waits below are worked out from it.
    /// </summary>
    private const float GuardianCooldown = 10f;

    /// <summary>
    /// Both lists hold ids in the order the events came. xUnit creates a new instance for each
    /// test, so they start empty.
    /// </summary>
    private readonly List<int> _released = new();
    private readonly List<int> _recruited = new();

    public HudBossFightTests()
        : base(null, 1, 2, 3, 101, 102, 103, 104, 105, 106, 107)
    {
        // Player level 6, where the tank opens.
        PlayerDataCtl.Instance.ChangePlayerXP(650);
        var roster = PlayerHeroDataCtl.Instance;
        roster.AcquireHero(Guardian);
        roster.AcquireHero(Gatling);
        // Guardian joined first, so it is the higher level that puts Gatling on the first button.
        roster.HeroLevelUp(Gatling);
        // The stage was started before the heroes joined and the level rose; starting it again lines them up.
        Stage.StartStage();
        EventCenter.Instance.AddListener<int>(EventKey.ReleaseHeroSkill, _released.Add);
        EventCenter.Instance.AddListener<int>(EventKey.CreateSoldier, _recruited.Add);
        PlayOpening();
        EventCenter.Instance.EventTrigger(EventKey.PlayWarningFinished);
        Stage.currentGameStep = GameStep.BossFight;
    }

    private static StageMainUI Hud => StageMainUI.Instance!;

    [Fact]
    public void The_battle_heroes_take_the_first_skill_buttons_highest_level_first_and_the_rest_are_locked()
    {
        // A button without a hero carries the id -1.
        Assert.Equal([Gatling, Guardian, -1, -1, -1], Hud.heroSkillBtnCtls.Select(b => b.heroID));
        Assert.All(Hud.heroSkillBtnCtls.Skip(2), b =>
        {
            Assert.False(b.isSkillUsable);
            Assert.True(b.GetSavedComponent<Image>("img_LockHeroSkill")!.GameObject.ActiveSelf);
            Assert.False(b.GetSavedComponent<Image>("img_HeroSkillIcon")!.GameObject.ActiveSelf);
        });
        Assert.NotNull(Hud.GetSkillItem(0).GetSavedComponent<Image>("img_HeroSkillIcon")!.Sprite);
    }

    [Fact]
    public void A_skill_of_10_seconds_is_ready_4_seconds_into_the_fight_and_then_needs_its_whole_cooldown()
    {
        // Button 1 is Guardian's, as Gatling holds button 0.
        var skill = Hud.GetSkillItem(1);

        // 3.8 s is just short of ready and the 0.4 s below leads to 4.2 s, which brackets the 4 s
        // mark. The first wait is thus 6 s shorter than the full cooldown.
        RunFor(3.8f);
        Click(skill);
        Assert.Empty(_released);
        Assert.True(skill.GetSavedComponent<Image>("img_HeroCD")!.FillAmount > 0);

        RunFor(0.4f);
        Assert.True(skill.isSkillCanRelease);
        Assert.Equal(0f, skill.GetSavedComponent<Image>("img_HeroCD")!.FillAmount);
        Click(skill);
        Assert.Equal([Guardian], _released);

        // 9.7 s after the release the click must still fail; 0.5 s more makes 10.2 s, past the
        // whole cooldown.
        RunFor(GuardianCooldown - 0.3f);
        Click(skill);
        Assert.Equal([Guardian], _released);
        RunFor(0.5f);
        Click(skill);
        Assert.Equal([Guardian, Guardian], _released);
    }

    [Fact]
    public void A_locked_skill_button_ignores_clicks()
    {
        // By now an unlocked 10-second skill would be ready, so the silence comes from the lock
        // and not from a cooldown.
        RunFor(5f);

        Click(Hud.GetSkillItem(2));

        Assert.Empty(_released);
    }

    [Fact]
    public void A_hero_dying_in_the_fight_greys_only_its_own_button_for_good()
    {
        RunFor(5f);

        EventCenter.Instance.EventTrigger(EventKey.BossFightHeroDie, Gatling);
        // Time after the death must not bring the button back, while Guardian's stays ready.
        RunFor(1f);
        Click(Hud.GetSkillItem(0));

        Assert.Empty(_released);
        Assert.True(Hud.GetSkillItem(0).GetSavedComponent<Image>("img_HeroSkillIcon")!.IsGrey);
        Assert.False(Hud.GetSkillItem(1).GetSavedComponent<Image>("img_HeroSkillIcon")!.IsGrey);
        Assert.True(Hud.GetSkillItem(1).isSkillCanRelease);
    }

    [Fact]
    public void Energy_recovers_a_point_each_recovery_step_during_the_fight()
    {
        Assert.Equal(4, Hud.GetCurrentEnergy());

        // The content's step is one second; a point comes a frame after it.
        RunFor(1.1f);

        Assert.Equal(5, Hud.GetCurrentEnergy());
        Assert.Equal("5", Hud.GetSavedComponent<Text>("txt_BuildPowerNum")!.Value);
    }

    [Fact]
    public void A_recruit_spends_its_cost_and_a_second_click_during_the_cooldown_does_nothing()
    {
        var rifleman = Recruiter("btn_CreateArmy");
        StepFrame();
        // The label shows the price: 3 of the 4 starting points, which leaves the 1 checked below.
        Assert.Equal("3", Hud.GetSavedComponent<Text>("txt_ArmyCount")!.Value);

        rifleman.Recruit();
        StepFrame();
        rifleman.Recruit();

        Assert.Equal([1001], _recruited);
        Assert.Equal(1, Hud.GetCurrentEnergy());
        Assert.True(Hud.GetSavedComponent<Image>("img_CreatArmyIcon")!.IsGrey);
    }

    [Theory]
    [InlineData(0.9f, false)]
    [InlineData(1.0f, true)]
    public void A_recruit_needs_the_whole_cost_in_energy(float added, bool recruits)
    {
        var drone = Recruiter("btn_CreateAirForce");
        // Using a negative amount adds energy. The drone costs 5: 4 + 0.9 = 4.9 is too little and
        // still reads as 4 whole points, while 4 + 1.0 = 5 pays and leaves 0.
        Hud.UseEnergy(-added);

        drone.Recruit();

        Assert.Equal(recruits ? [1006] : [], _recruited);
        Assert.Equal(recruits ? 0 : 4, Hud.GetCurrentEnergy());
    }

    [Fact]
    public void An_energy_report_below_the_cost_covers_the_button_until_one_that_can_pay()
    {
        var tank = Recruiter("btn_CreateNavy");

        // The tank costs 8, so a report of 7 covers the button completely and a report of exactly
        // 8 uncovers it.
        EventCenter.Instance.EventTrigger(EventKey.EnergyAdd, 7);
        Assert.Equal(1f, tank.sli_CD!.FillAmount);
        tank.Recruit();
        Assert.Empty(_recruited);

        EventCenter.Instance.EventTrigger(EventKey.EnergyAdd, 8);
        Assert.Equal(0f, tank.sli_CD.FillAmount);
    }

    [Fact]
    public void The_boss_health_reads_as_a_whole_percentage()
    {
        Hud.ShowBossHealth(333, 1000);

        // 333 of 1000 is 33.3%: the text drops the fraction, but the bar keeps 0.333.
        Assert.Equal("33%", Hud.GetSavedComponent<Text>("txt_BossHpPercentage")!.Value);
        Assert.Equal(0.333f, Hud.GetSliderValue("sli_BossHP"), 3);
    }

    private static StageUIRecruitSoldierBtnCtl Recruiter(string button) =>
        Hud.GetSavedComponent<Button>(button)!.GetComponent<StageUIRecruitSoldierBtnCtl>()!;

    /// <summary>
    /// OnClick is invoked directly, without a pointer, so lock, cooldown and death have to be
    /// refused by the handler itself.
    /// </summary>
    private static void Click(StageHeroSkill skill) => skill.GetSavedComponent<Button>(StageHeroSkill.btn_HeroSkill)!.OnClick.Invoke();
}
