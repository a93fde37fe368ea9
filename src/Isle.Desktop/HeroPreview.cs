using System.Collections;
using Isle.Engine;
using Isle.Game.Player;
using Isle.Game.Ui;

namespace Isle.Desktop;

/// <summary>For a screenshot of the hero screens: opens the roster page and, when asked, the detail window of the first owned hero.</summary>
internal static class HeroPreview
{
    public static void Begin(bool withDetail) => Runtime.Routines.Start(Open(withDetail));

    private static IEnumerator Open(bool withDetail)
    {
        while (WindowBase.Instance?.Tran_MainUI is not { GameObject.ActiveInHierarchy: true }) yield return null;
        // The main menu has started (and gone to its home page) before the hero tab is turned on.
        yield return null;
        var roster = PlayerHeroDataCtl.Instance;
        var first = roster.GetAllHaveHeroData().FirstOrDefault() ?? roster.GetAllHeroData().FirstOrDefault();
        MainUI.Instance?.OpenHeroPage(withDetail ? first?.id : null);
    }
}
