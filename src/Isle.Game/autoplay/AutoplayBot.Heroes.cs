using System.Collections;
using Isle.Engine.Ui;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Autoplay;

// Between stages: the bot opens the roster, taps a hero's tile and presses the detail window's
// recruit and upgrade buttons, as a player spends gold and fragments.
public sealed partial class AutoplayBot
{
    /// <summary>Presses of the upgrade button one hero may take between two stages.</summary>
    private const int MaxPressesPerHero = 200;

    /// <summary>Frames the roster takes to lay out its tiles.</summary>
    private const int LayoutFrames = 3;

    private IEnumerator SpendOnHeroes()
    {
        HeroCoach.TakeGuideGift();
        if (HeroCoach.Recruitable().Count == 0 && HeroCoach.Improvable().Count == 0) yield break;
        yield return TapControl(WindowBase.Instance!.Tran_MainUI!.FindDescendent(HeroPageHolder.btn_OpenHeroPage)!.GameObject);
        yield return WaitUntil(() => HeroWindow.Instance is { GameObject.ActiveInHierarchy: true } page && page.heroDatas.Count > 0, "the hero roster");
        foreach (var heroID in HeroCoach.Recruitable())
        {
            yield return OpenHeroDetail(heroID);
            yield return TapWindowButton(HeroInfoWindow.btn_img_HeroInfoAcquire);
            yield return CloseHeroDetail();
        }
        foreach (var heroID in HeroCoach.Improvable())
        {
            yield return OpenHeroDetail(heroID);
            for (var press = 0; press < MaxPressesPerHero && HeroCoach.CanImprove(heroID); press++)
            {
                var before = HeroCoach.StepOf(heroID);
                yield return TapWindowButton(HeroInfoWindow.btn_img_HeroInfoUpgrade);
                if (HeroCoach.StepOf(heroID) == before) throw new BotStuckException($"hero {heroID}: the upgrade button bought nothing");
            }
            yield return CloseHeroDetail();
        }
        yield return TapControl(WindowBase.Instance!.Tran_MainUI!.FindDescendent(HeroPageHolder.btn_CloseHeroPage)!.GameObject);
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
