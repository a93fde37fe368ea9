using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Autoplay;

/// <summary>
/// What the bot reads off the hero screens to spend between stages, as a player reads them: the
/// roster's red dots say which heroes have something to buy, battle heroes first; the detail
/// window's buttons say whether a recruit or an upgrade is paid for (a greyed button is not).
/// </summary>
public static class HeroCoach
{
    /// <summary>The hero the guides lend in the first boss fight of chapter 1 and then give.</summary>
    public const int GuideHeroID = 8010;

    /// <summary>The heroes whose tile shows its red dot, the ones in battle first.</summary>
    public static List<int> HeroesToVisit(HeroWindow roster) =>
        roster.heroDatas.Values
            .Where(tile => tile.IsAlive && Shows<Transform>(tile, HeroSlot.con_HeroSlotRedPoint))
            .OrderByDescending(tile => Shows<Image>(tile, HeroSlot.img_OnBattle))
            .ThenBy(tile => tile.heroID)
            .Select(tile => tile.heroID)
            .ToList();

    /// <summary>Whether the detail window's button shows in its usable colours.</summary>
    public static bool Offers(HeroInfoWindow window, string buttonName) =>
        window.GetSavedComponent<Button>(buttonName) is { Interactable: true, GameObject.ActiveInHierarchy: true } button
        && button.GameObject.GetComponent<Image>() is not { Material: not null };

    /// <summary>What the window shows of the hero's progress: its level, its stars and the upgrade button's caption, to see that a press bought something.</summary>
    public static string StepOf(HeroInfoWindow window)
    {
        var level = window.GetSavedComponent<Text>(HeroInfoWindow.txt_HeroInfoLevel)?.Value;
        var stars = window.GetSavedComponent<Transform>(HeroInfoWindow.con_RankIcon)?.Children.Count(star => star.GameObject.IsAlive && star.GameObject.ActiveSelf);
        return $"{level}/{stars}";
    }

    private static bool Shows<T>(UIBase screen, string name) where T : class =>
        screen.GetSavedComponent<T>(name) switch
        {
            Transform transform => transform.GameObject.ActiveInHierarchy,
            Component component => component.GameObject.ActiveInHierarchy,
            _ => false,
        };
}
