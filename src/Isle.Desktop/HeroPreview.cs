using System.Collections;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Game.Player;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Desktop;

/// <summary>For a screenshot of the hero screens: opens the roster page and, when asked, the detail window of the first owned hero.</summary>
internal static class HeroPreview
{
    public static void Begin(bool withDetail) => Runtime.Routines.Start(Open(withDetail));

    private static IEnumerator Open(bool withDetail)
    {
        while (WindowBase.Instance?.Tran_MainUI is not { GameObject.ActiveInHierarchy: true }) yield return null;
        // The main container has started (and put its page away) before the page is opened.
        yield return null;
        WindowBase.Instance.Tran_MainUI.FindDescendent(HeroPageHolder.con_HeroPage)?.GameObject.SetActive(true);
        yield return null;
        var roster = PlayerHeroDataCtl.Instance;
        var first = roster.GetAllHaveHeroData().FirstOrDefault() ?? roster.GetAllHeroData().FirstOrDefault();
        if (!withDetail || first == null || HeroInfoWindow.Instance is not { } window) yield break;
        window.ShowPanel();
        window.SetHeroData(first.id, true);
    }
}
