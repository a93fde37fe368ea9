/*
 * Lets AutoplayBot play a headless game and then prints the state it ended in, as a tool for
 * looking into a run. The world is set up first, then the game starts, and only then does the bot
 * begin. Nothing is asserted, so a stuck or failed bot shows up in the printed done and err values
 * and not as a failed test.
 */
using Isle.Engine;
using Isle.Engine.Input;
using Isle.Game.Autoplay;
using Isle.Game.Guide;
using Isle.Game.Island;
using Isle.Game.Player;
using Xunit.Abstractions;

namespace Isle.Game.Tests.Scratch;

public sealed class ScratchBot(ITestOutputHelper log) : GameTestBase
{
    [Fact]
    public void Run()
    {
        HeadlessStart.World(Settings with { Seed = 5 }, new DateTime(2024, 5, 1, 9, 0, 0));
        var output = new StringWriter();
        GameBootstrap.Start();
        // BOT_STAGES sets the stage count, with 5 when it is unset. Text that is not a number
        // makes int.Parse throw before the bot starts.
        var bot = AutoplayBot.Begin(new ScriptedInput(), int.Parse(Environment.GetEnvironmentVariable("BOT_STAGES") ?? "5"), output);
        // The result is kept and not asserted, so the state below is still printed when the bot
        // does not finish within the limit.
        var done = Isle.Testing.Play.TryUntil(() => bot.IsFinished, 60 * 12);
        log.WriteLine(output.ToString());
        var g = GuideCtl.Instance!;
        log.WriteLine($"done={done} err={bot.Error} scale={Runtime.Time.TimeScale} step={GameCtl.Instance.currentGameStep} stage={GameCtl.Instance.currentStageID}");
        log.WriteLine($"hero={GuideCtl.Running(g.heroShowGuide)} get={GuideCtl.Running(g.getHeroGuide)} lead={g.IsLeading} hand={g.HandToTap?.GameObject.Name} guides={string.Join(",", PlayerDataCtl.Instance.playerData.passGuides.Keys)}");
        var sk = Isle.Game.Ui.StageMainUI.Instance!.GetSkillItem(0);
        var btn = sk.GetSavedComponent<Isle.Engine.Ui.Button>(Isle.Game.Ui.StageHeroSkill.btn_HeroSkill);
        log.WriteLine($"skill usable={sk.isSkillUsable} can={sk.isSkillCanRelease} hero={sk.heroID} active={sk.GameObject.ActiveInHierarchy} btn={btn?.Interactable} rect={(btn==null?"":Isle.Engine.Ui.RectTransform.Of(btn.GameObject).GetScreenRect().ToString())} hand={g.HandToTap?.GetScreenRect()}");
        var menu = Isle.Game.Ui.MainUI.Instance!;
        log.WriteLine($"unlockHero={menu.isUnlockHero} roster={Isle.Game.Ui.HeroWindow.Instance?.heroDatas.Count}");
        // The hero window may not exist at this point, so its tiles are listed only when it does.
        if (Isle.Game.Ui.HeroWindow.Instance is { } hw) {
          // Prints both flags, because a red dot can be switched on itself and still be hidden by
          // an inactive parent.
          foreach (var t in hw.heroDatas.Values) log.WriteLine($"tile {t.heroID} dot={t.GetSavedComponent<Isle.Engine.Scene.Transform>(Isle.Game.Ui.HeroSlot.con_HeroSlotRedPoint)?.GameObject.ActiveInHierarchy} self={t.GetSavedComponent<Isle.Engine.Scene.Transform>(Isle.Game.Ui.HeroSlot.con_HeroSlotRedPoint)?.GameObject.ActiveSelf}");
          log.WriteLine("visit " + string.Join(",", HeroCoach.HeroesToVisit(hw)));
        }
        foreach (var l in Runtime.Log.RecentLines.TakeLast(30)) log.WriteLine(l);
    }
}
