using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Battle;
using Isle.Game.Player;
using Isle.Game.Ui;
using Isle.Testing;
using Tessaly;

namespace Isle.Game.Tests.Ui.Hero;

/// <summary>
/// The real game past the tutorial, with heroes and items set up before it starts, and a finger
/// that presses where a player would: the roster page is opened by the main menu's hero tab and every
/// purchase is made by tapping the detail window's buttons.
/// </summary>
public abstract class HeroScreenTestBase : GameTestBase
{
    private Pointer? _pointer;

    /// <summary>Every event the hero screens raise, in order, with its argument (-1 for none).</summary>
    protected readonly List<(string Name, int Arg)> Raised = new();

    protected HeroScreenTestBase()
    {
        HeadlessStart.World(Settings with { Seed = 5 }, new DateTime(2024, 5, 1, 9, 0, 0));
        foreach (var stage in new[] { 1, 2, 3 }) PlayerDataCtl.Instance.PassStage(stage);
        // The hero guide done: the main menu's hero tab is open.
        PlayerDataCtl.Instance.PassGuide(StageWindow.GetHeroGuideID);
    }

    protected static PlayerHeroDataCtl Roster => PlayerHeroDataCtl.Instance;

    protected static KnapsackCtl Knapsack => KnapsackCtl.Instance;

    protected static HeroInfoWindow Window => HeroInfoWindow.Instance!;

    protected static HeroWindow Page => HeroWindow.Instance!;

    /// <summary>Gives the player a hero at a level and star (before the game starts).</summary>
    protected static void Own(int heroID, int level = 1, int? star = null)
    {
        Roster.AcquireHero(heroID);
        var item = Roster.playerHeroData.playerHeroItems.Single(h => h.heroID == heroID);
        item.heroLevel = level;
        if (star is { } s) item.heroStar = s;
        Roster.SavePlayerHeroData();
    }

    /// <summary>Starts the game and opens the roster page through the main menu's hero tab.</summary>
    protected void StartAndOpenRoster()
    {
        GameBootstrap.Start();
        _pointer = new Pointer();
        RunFor(0.2f);
        foreach (var name in new[] { EventKey.AcquireHero, EventKey.UpgradeHero, EventKey.RisingStarHero })
            EventCenter.Instance.AddListener<int>(name, id => Raised.Add((name, id)));
        EventCenter.Instance.AddListener(EventKey.SelHero, () => Raised.Add((EventKey.SelHero, -1)));
        TapTab(MainUI.HeroPage);
    }

    /// <summary>Leaves the roster page for the home tab, runs <paramref name="meanwhile"/>, and opens the page again by its tab.</summary>
    protected void LeaveAndReopenRoster(Action meanwhile)
    {
        TapTab(MainUI.HomePage);
        meanwhile();
        TapTab(MainUI.HeroPage);
    }

    /// <summary>Taps the main menu's tab of a page and lets the strip slide there.</summary>
    private void TapTab(int page)
    {
        Tap(MainUI.Instance!.GetSavedComponent<Toggle>(MainUI.TabName(page))!.GameObject);
        RunFor(MainUI.PageTweenSeconds + 0.1f);
    }

    protected static HeroSlot Tile(int heroID) => Page.heroDatas[heroID];

    /// <summary>The heroes of a roster container, in the order their tiles stand.</summary>
    protected static List<int> Order(string container) =>
        Page.GetSavedComponent<Transform>(container)!.Children.Select(c => c.GameObject.GetComponent<HeroSlot>()!.heroID).ToList();

    /// <summary>Taps the hero's tile and lets the window open.</summary>
    protected void OpenHero(int heroID)
    {
        Tap(Tile(heroID).GetSavedComponent<Button>(HeroSlot.btn_img_OpenHeroDetail)!.GameObject);
        RunFor(0.4f);
    }

    protected void TapWindow(string buttonName)
    {
        Tap(Window.GetSavedComponent<Button>(buttonName)!.GameObject);
        RunFor(0.1f);
    }

    protected static string WindowText(string name) => Window.GetSavedComponent<Text>(name)!.Value;

    protected static bool Shown<T>(UIBase screen, string name) where T : class => screen.GetSavedComponent<T>(name) switch
    {
        Component control => control.GameObject.ActiveInHierarchy,
        Transform container => container.GameObject.ActiveInHierarchy,
        _ => false,
    };

    protected static bool IsGrey(UIBase screen, string imgName) => screen.GetSavedComponent<Image>(imgName)!.IsGrey;

    /// <summary>The stars a row shows: how many and whether they are red.</summary>
    protected static (int Count, bool Red) Stars(UIBase screen, string container)
    {
        var images = screen.GetSavedComponent<Transform>(container)!.Children.Select(c => c.GameObject.GetComponent<Image>()!).ToList();
        return (images.Count, images.Count > 0 && images.All(i => i.Sprite == SpriteTools.Instance.GetHeroRedStar()));
    }

    /// <summary>Whether the sound is playing now.</summary>
    protected static bool Playing(SE sound) => AudioTools.Instance.soundList.Any(source => source.Clip?.Name == sound.ToString());

    /// <summary>Whether the stand shows a level, star or recruit flourish.</summary>
    protected static bool Flourishing => Flourishes.Count > 0;

    /// <summary>The word the stand's level or star flourish says, if one shows.</summary>
    protected static string? FlourishWord => Flourishes.FirstOrDefault()?.Find(EffecrFactory.LevelUpTitle)?.GameObject.GetComponent<Text>()?.Value;

    private static IReadOnlyList<Transform> Flourishes => Window.GetSavedComponent<Transform>(HeroInfoWindow.con_HeroInfoHeroEffectContainer)!.Children;

    protected static void RunFor(float seconds) => Play.For(seconds);

    protected void Tap(GameObject control) => _pointer!.Tap(RectTransform.Of(control));
}
