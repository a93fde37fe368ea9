using System.Collections;
using Isle.Engine;
using Isle.Engine.Routines;
using Isle.Engine.Ui;
using Isle.Game.Player;
using Isle.Game.Ui;

namespace Isle.Desktop;

/// <summary>
/// For screenshots of the hero screens: the roster page ("heroes"); the detail window of the first
/// owned hero ("hero"); of the first owned hero due a star it can pay for, its upgrade button pressed
/// a second later ("starup"); of the first hero its fragments can recruit, recruited a second later
/// ("recruit"). The moments need a profile that holds such heroes; <c>--frames</c> picks the moment.
/// </summary>
internal static class HeroPreview
{
    public const float Settle = 1f;

    public static readonly string[] Moments = ["heroes", "hero", "starup", "recruit"];

    public static void Begin(string moment) => Runtime.Routines.Start(Open(moment));

    private static IEnumerator Open(string moment)
    {
        while (WindowBase.Instance?.Tran_MainUI is not { GameObject.ActiveInHierarchy: true }) yield return null;
        // The main menu has started (and gone to its home page) before the hero tab is turned on.
        yield return null;
        var hero = Pick(moment);
        MainUI.Instance?.OpenHeroPage(moment == "heroes" ? null : hero?.id);
        if (moment is not ("starup" or "recruit") || hero == null) yield break;
        yield return new WaitForSeconds(Settle);
        var button = moment == "starup" ? HeroInfoWindow.btn_img_HeroInfoUpgrade : HeroInfoWindow.btn_img_HeroInfoAcquire;
        HeroInfoWindow.Instance?.GetSavedComponent<Button>(button)?.OnClick.Invoke();
    }

    private static PlayerHeroTransData? Pick(string moment)
    {
        var roster = PlayerHeroDataCtl.Instance;
        return moment switch
        {
            "starup" => roster.GetAllHaveHeroData().FirstOrDefault(h => h.heroLevelUpMode == HeroLevelUpMode.NormalRisingStar),
            "recruit" => roster.GetAllHeroData().FirstOrDefault(h => !h.isHaveHero && h.currentFragmentNum >= h.Unlock),
            _ => roster.GetAllHaveHeroData().FirstOrDefault() ?? roster.GetAllHeroData().FirstOrDefault(),
        };
    }
}
