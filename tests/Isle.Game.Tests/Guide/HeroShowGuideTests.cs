/*
 * Lets the autoplay bot play stage 101 until the hero guide's hand appears in the boss fight,
 * inspects the stopped fight, then lets the bot finish. Progress is saved before the game starts,
 * and the event listeners are added before the bot begins so that they see every soldier's death.
 */
using Isle.Engine;
using Isle.Engine.Input;
using Isle.Game.Autoplay;
using Isle.Game.Guide;
using Isle.Game.Island;
using Isle.Game.Player;
using Isle.Game.Ui;
using Isle.Testing;
using Tessaly;

namespace Isle.Game.Tests.Guide;

/// <summary>Stage 101 played by the bot for a player fresh from the tutorial: the boss fight stops to show a hero.</summary>
public sealed class HeroShowGuideTests : GameTestBase
{
    [Fact]
    public void The_second_soldier_death_stops_the_fight_lends_8010_to_slot_0_and_the_skill_lets_it_run_again()
    {
        HeadlessStart.World(Settings with { Seed = 5 }, new DateTime(2024, 5, 1, 9, 0, 0));
        foreach (var stage in new[] { 1, 2, 3 }) PlayerDataCtl.Instance.PassStage(stage);
        PlayerDataCtl.Instance.GetChapterBox(0);
        foreach (var guide in new[] { 1, 2, 8, 9 }) PlayerDataCtl.Instance.PassGuide(guide);
        GameBootstrap.Start();
        var deaths = EventRecorder.Values<int>(EventKey.ArmyDie);
        // Stays -1 until the boss fight begins, then holds the deaths so far. With 3 deaths before
        // the boss and 5 at the stop, the difference is the expected 2.
        var deathsBeforeTheBoss = -1;
        EventCenter.Instance.AddListener(EventKey.BegainBossFight, () => deathsBeforeTheBoss = deaths.Count);
        var bot = AutoplayBot.Begin(new ScriptedInput(), 1, TextWriter.Null);

        // A finished bot also ends the wait, so a stage that ends without the guide fails in the
        // checks below instead of running to the time limit.
        Play.Until(() => GuideCtl.Instance!.HandToTap != null || bot.IsFinished, "the hero guide's hand", maxSeconds: 200);

        Assert.Equal(101, GameCtl.Instance.currentStageID);
        Assert.Equal(2, deaths.Count - deathsBeforeTheBoss);
        Assert.Equal(0, Runtime.Time.TimeScale);
        // The hero is only lent: it fills the skill slot without joining the player's roster.
        Assert.False(PlayerHeroDataCtl.Instance.IsHaveHero(GameCtl.GuideHeroID));
        var slot = StageMainUI.Instance!.GetSkillItem(HeroShowGuide.SkillSlot);
        Assert.Equal(GameCtl.GuideHeroID, slot.heroID);
        Assert.True(slot.isSkillUsable);
        var button = Isle.Engine.Ui.RectTransform.Of(slot.GetSavedComponent<Isle.Engine.Ui.Button>(StageHeroSkill.btn_HeroSkill)!.GameObject).GetScreenRect();
        var hand = GuideCtl.Instance!.HandToTap!.GetScreenRect();
        // The middle of the hand must lie within the button's screen rectangle, here across and
        // below in height.
        Assert.InRange(hand.X + hand.Width / 2, button.X, button.X + button.Width);
        Assert.InRange(hand.Y + hand.Height / 2, button.Y, button.Y + button.Height);

        Play.Until(() => bot.IsFinished, "the bot to finish the stage", maxSeconds: 300);

        Assert.Null(bot.Error);
        // Time runs at normal speed again, so the stop did not outlast the guide.
        Assert.Equal(1, Runtime.Time.TimeScale);
        Assert.True(PlayerDataCtl.Instance.IsPassGuide(GuideIds.HeroShow));
    }
}
