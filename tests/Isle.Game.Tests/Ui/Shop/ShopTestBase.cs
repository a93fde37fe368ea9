using Isle.Engine;
using Isle.Engine.Timing;
using Isle.Engine.Ui;
using Isle.Game.Platform;
using Isle.Game.Player;
using Isle.Game.Tests.Ui.Menu;
using Isle.Game.Ui;
using Isle.Testing;
using Tessaly;

namespace Isle.Game.Tests.Ui.Shop;

/// <summary>
/// The real game for a player past the tutorial, on the shop page, with a wall clock that moves
/// only when the test says (<see cref="Wait"/> moves it with the frames). Videos always load.
/// </summary>
public abstract class ShopTestBase : MenuTestBase
{
    private readonly ManualClock _clock = new(new DateTime(2024, 5, 1, 9, 0, 0));

    protected ShopTestBase()
        : base([1, 2, 3, 101], guides: [5])
    {
        OpenShop();
    }

    protected ManualClock Clock => _clock;

    protected static ShopWindow Shop => ShopWindow.Instance!;

    protected static PlayerShopDataCtl ShopData => PlayerShopDataCtl.Instance;

    protected static long Diamonds => KnapsackCtl.Instance.GetDiamond();

    protected static LocalRewardVideoSdk Videos => (LocalRewardVideoSdk)AdsCtl.Instance.AdService;

    protected override IClock NewClock() => _clock;

    /// <summary>The shop page in view, with a video loaded.</summary>
    protected void OpenShop()
    {
        Videos.LoadFailChance = 0;
        Tap(Menu, MainUI.TabName(MainUI.ShopPage));
        Wait(1f);
    }

    /// <summary>Runs the frames of <paramref name="seconds"/>, the wall clock moving with them.</summary>
    protected void Wait(float seconds)
    {
        for (var t = 0f; t < seconds; t += Play.FrameTime)
        {
            _clock.Advance(TimeSpan.FromSeconds(Play.FrameTime));
            Runtime.Loop.Step(Play.FrameTime);
        }
    }

    /// <summary>Sets the diamonds to exactly <paramref name="diamonds"/>.</summary>
    protected static void HaveDiamonds(long diamonds) => KnapsackCtl.Instance.ChangeDiamond(diamonds - Diamonds);

    protected static string ShopText(string name) => Shop.GetSavedComponent<Text>(name)!.Value;

    /// <summary>Opens and collects the box window on show, as a player does.</summary>
    protected void OpenAndCollect(BoxWindow window)
    {
        Tap(window, BoxWindow.btn_OpenBox);
        RunFor(window.OpeningSeconds);
        Tap(window, BoxWindow.btn_GetReword);
        RunFor(PopUp.CloseSeconds);
    }

    /// <summary>The item icon of the newest shortage tip; null when no such tip shows.</summary>
    protected static string? TipIcon() =>
        Hub.TipsContainer!.GameObject.GetComponentsInChildren<TipsWindow>()
            .Where(t => !t.GameObject.IsDestroyed)
            .Select(t => t.Transform.FindDescendent("img_TipsIcon")?.GameObject.GetComponent<Image>()?.Sprite?.Name)
            .LastOrDefault(name => name != null);
}
