using System.Collections;
using Isle.Engine.Ui;
using Isle.Game.Ui;

namespace Isle.Game.Autoplay;

// Between stages: the bot opens the roster, taps each hero tile
// with a red dot and presses the detail window's recruit and upgrade buttons while they are paid
// for, as a player spends gold and fragments.
public sealed partial class AutoplayBot
{
    /// <summary>Presses of the upgrade button one hero may take between two stages.</summary>
    private const int MaxPressesPerHero = 200;

    /// <summary>Looks over the roster between two stages (a purchase can change the other tiles' dots).</summary>
    private const int RosterRounds = 3;

    /// <summary>Frames the roster takes to lay out its tiles.</summary>
    private const int LayoutFrames = 3;

    private IEnumerator SpendOnHeroes()
    {
        // A locked hero tab keeps the roster from the player as well.
        if (MainUI.Instance is not { isUnlockHero: true }) yield break;
        yield return TapMenuTab(MainUI.HeroPage);
        yield return WaitUntil(() => HeroWindow.Instance is { GameObject.ActiveInHierarchy: true } page && page.heroDatas.Count > 0, "the hero roster");
        for (var round = 0; round < RosterRounds; round++)
        {
            yield return Frames(LayoutFrames);
            var heroes = HeroCoach.HeroesToVisit(HeroWindow.Instance!);
            if (heroes.Count == 0) break;
            foreach (var heroID in heroes) yield return SpendOnHero(heroID);
        }
        yield return TapMenuTab(MainUI.HomePage);
    }

    private IEnumerator SpendOnHero(int heroID)
    {
        yield return OpenHeroDetail(heroID);
        var window = HeroInfoWindow.Instance!;
        if (HeroCoach.Offers(window, HeroInfoWindow.btn_img_HeroInfoAcquire)) yield return TapWindowButton(HeroInfoWindow.btn_img_HeroInfoAcquire);
        for (var press = 0; press < MaxPressesPerHero && HeroCoach.Offers(window, HeroInfoWindow.btn_img_HeroInfoUpgrade); press++)
        {
            var before = HeroCoach.StepOf(window);
            yield return TapWindowButton(HeroInfoWindow.btn_img_HeroInfoUpgrade);
            if (HeroCoach.StepOf(window) == before) throw new BotStuckException($"hero {heroID}: the upgrade button bought nothing");
        }
        yield return CloseHeroDetail();
    }

    /// <summary>Taps the main menu's tab of a page and waits for the strip to settle there.</summary>
    private IEnumerator TapMenuTab(int page)
    {
        var menu = MainUI.Instance!;
        yield return TapControl(menu.GetSavedComponent<Toggle>(MainUI.TabName(page))!.GameObject);
        yield return WaitUntil(() => MathF.Abs(menu.buildRectList[page].GetCanvasRect().Center.X - menu.viewPointTransform!.GetCanvasRect().Center.X) < 1, $"menu page {page}");
    }

    private IEnumerator OpenHeroDetail(int heroID)
    {
        // The roster lays its tiles out (again, after a recruit) before the finger looks for one.
        yield return Frames(LayoutFrames);
        yield return TapControl(HeroWindow.Instance!.heroDatas[heroID].GetSavedComponent<Button>(HeroSlot.btn_img_OpenHeroDetail)!.GameObject);
        yield return WaitUntil(() => HeroInfoWindow.Instance is { GameObject.ActiveSelf: true } window && window.heroID == heroID, $"hero {heroID}'s window");
    }

    private IEnumerator CloseHeroDetail()
    {
        yield return TapWindowButton(HeroInfoWindow.btn_HeroInfocClose);
        yield return WaitUntil(() => HeroInfoWindow.Instance is not { GameObject.ActiveSelf: true }, "the hero window to close");
    }

    private IEnumerator TapWindowButton(string name) => TapControl(HeroInfoWindow.Instance!.GetSavedComponent<Button>(name)!.GameObject);

    /// <summary>Taps the middle of the control and waits until the game has seen the tap.</summary>
    private IEnumerator TapControl(Engine.Scene.GameObject control)
    {
        _hand.Tap(RectTransform.Of(control));
        while (!_hand.IsIdle) yield return null;
        yield return null;
    }
}
