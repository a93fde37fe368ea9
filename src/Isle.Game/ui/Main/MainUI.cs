using System.Numerics;
using Isle.Engine;
using Isle.Engine.Tweening;
using Isle.Engine.Ui;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// The main menu: five pages side by side in a horizontally scrolling strip, switched by five tabs
/// (shop, record, adventure, heroes, settings), the adventure page (the stage select) being home.
/// The shop and hero tabs stay locked, with a padlock for their icon, until the player is past the
/// tutorial; red dots tell of something to do. Its background slides away for the ship view.
/// </summary>
public sealed partial class MainUI : UIBase
{
    public const int PageCount = 5;
    public const int ShopPage = 0;
    public const int HomePage = 2;
    public const int HeroPage = 3;
    public const float PageTweenSeconds = 0.3f;
    public const float BackgroundSlideSeconds = 0.5f;

    /// <summary>The shop and hero tabs open once the next stage is past this one and the hero guide is passed.</summary>
    private const int TutorialLastStage = 3;
    private const int HeroGuideID = 5;

    private static MainUI? _instance;
    private Tween? _pageTween;

    /// <summary>The page strip; set with the scene.</summary>
    public ScrollRect? scrollRect;

    public RectTransform? contentTransform;
    public RectTransform? viewPointTransform;

    /// <summary>The pages, by page index 0..4.</summary>
    public readonly List<RectTransform> buildRectList = new();

    /// <summary>The tab bar's group; set with the scene.</summary>
    public ToggleGroup? BarGroup;

    /// <summary>The tabs, by page index.</summary>
    public readonly List<Toggle> toggleList = new();

    /// <summary>The page on show; 3 until the menu first moves.</summary>
    public int CurrentSelIndex = 3;
    public bool isUnlockShop;
    public bool isUnlockHero;
    public RectTransform? mainUIBgRect;

    public static MainUI? Instance => _instance is { IsAlive: true } menu ? menu : null;

    /// <summary>The tab that shows page <paramref name="index"/>: "tog_ChangeToPage1" for page 0.</summary>
    public static string TabName(int index) => "tog_ChangeToPage" + (index + 1);

    /// <summary>A page's size on a screen of this shape: the canvas width, and a height that follows the screen's proportions (less 90 on very tall screens).</summary>
    public static Vector2 PageSize(int screenWidth, int screenHeight)
    {
        var ratio = (float)screenHeight / screenWidth;
        var height = 1080f * ratio;
        if (ratio > 2f) height -= 90f;
        return new Vector2(1080f, MathF.Round(height));
    }

    /// <summary>
    /// Scrolls to page <paramref name="index"/>, over 0.3 s when <paramref name="isTween"/>, then
    /// calls <paramref name="finish"/>. A locked shop or hero page is refused: the home tab is turned
    /// on instead and <paramref name="finish"/> is not called.
    /// </summary>
    public void ChangeToPage(int index, bool isTween, Action? finish)
    {
        if (index == ShopPage && !isUnlockShop || index == HeroPage && !isUnlockHero)
        {
            ChangeToggleValue(TabName(HomePage), true);
            return;
        }
        if (index < 0 || index >= buildRectList.Count || scrollRect == null || contentTransform == null || viewPointTransform == null) return;
        CurrentSelIndex = index;
        var page = buildRectList[index].GetCanvasRect();
        var view = viewPointTransform.GetCanvasRect();
        var content = contentTransform.GetCanvasRect();
        var d = view.Center - page.Center;
        var current = scrollRect.NormalizedPosition;
        var target = new Vector2(
            Math.Clamp(current.X - Share(d.X, content.Width - view.Width), 0f, 1f),
            Math.Clamp(current.Y - Share(d.Y, content.Height - view.Height), 0f, 1f));
        _pageTween?.Kill();
        _pageTween = null;
        if (!isTween)
        {
            scrollRect.NormalizedPosition = target;
            finish?.Invoke();
            return;
        }
        var strip = scrollRect;
        _pageTween = Runtime.Tweens.Value(new Vector3(current, 0), new Vector3(target, 0), PageTweenSeconds, v => strip.NormalizedPosition = new Vector2(v.X, v.Y))
            .SetEase(Ease.OutCubic)
            .OnComplete(() => finish?.Invoke());
    }

    public void LockShop()
    {
        ChangeTabIcon("img_ChangeToPage1Icon", LockIconPath);
        isUnlockShop = false;
    }

    public void UnlockShop()
    {
        ChangeTabIcon("img_ChangeToPage1Icon", ShopIconPath);
        isUnlockShop = true;
        ChangeShopPointMode(ShopWindow.HasFreeOffer);
    }

    public void LockHero()
    {
        ChangeTabIcon("img_ChangeToPage4Icon", LockIconPath);
        isUnlockHero = false;
    }

    public void UnlockHero()
    {
        ChangeTabIcon("img_ChangeToPage4Icon", HeroIconPath);
        isUnlockHero = true;
    }

    public void ChangeShopPointMode(bool isShow) => SetDot("con_ShopBoxRedPoint", isShow);

    public void ChangeHeroPointMode(bool isShow) => SetDot("con_HeroRedPoint", isShow);

    /// <summary>The hero dot shows while a hero can be recruited, levelled up or raised a star; the shop's while its classic box is free (and the shop open).</summary>
    public void ReflashRedPoint()
    {
        ChangeShopPointMode(isUnlockShop && ShopWindow.HasFreeOffer);
        ChangeHeroPointMode(PlayerHeroDataCtl.Instance.GetAllHeroData().Any(IsActionable));
    }

    private static bool IsActionable(PlayerHeroTransData hero) => hero.isHaveHero
        ? hero.heroLevelUpMode is HeroLevelUpMode.NormalUpdate or HeroLevelUpMode.NormalRisingStar
        : KnapsackCtl.Instance.GetItemNum(hero.itemId) >= hero.Unlock;

    private static float Share(float distance, float room) => room <= 0 ? 0 : distance / room;

    private void SetDot(string name, bool isShow)
    {
        if (GetSavedComponent<Engine.Scene.Transform>(name) is { } dot) dot.GameObject.SetActive(isShow);
    }

    private void ChangeTabIcon(string imgName, string path)
    {
        if (GetSavedComponent<Image>(imgName) is { } icon) icon.Sprite = ResourceLoadTools.Instance.Load<Engine.Rendering.Sprite>(path);
    }
}
