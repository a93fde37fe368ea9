using System.Numerics;
using Isle.Engine;
using Isle.Engine.Tweening;
using Isle.Engine.Ui;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>The main menu's creation and start, page snapping after a drag, and the background slide.</summary>
public sealed partial class MainUI
{
    public const string LockIconPath = "Textures/UI/lock";
    public const string ShopIconPath = "Textures/UI/icon_shop";
    public const string HeroIconPath = "Textures/UI/icon_hero";

    private Tween? _backgroundTween;

    /// <summary>The page (1 to 5) the menu opens on after start-up instead of home; for screenshots and checks.</summary>
    public static int? StartPage { get; set; }

    /// <summary>
    /// Slides the background between the islands (both vertical offsets 0) and space (both at
    /// minus one screen height, bringing the starry sky down from above) over 0.5 s; nothing when
    /// it is already there. Over the ship the pages cannot be dragged, so a drag turns the ship.
    /// </summary>
    public void SwitchBG(bool isSpace)
    {
        // Over the ship a drag turns the ship rather than the pages.
        if (scrollRect?.GameObject.GetComponent<Image>() is { } sheet) sheet.RaycastTarget = !isSpace;
        if (mainUIBgRect == null) return;
        var s = ScreenHeightInCanvas;
        var top = mainUIBgRect.OffsetMax.Y;
        if (isSpace ? MathF.Abs(top + s) < 1 : MathF.Abs(top) < 1) return;
        var from = isSpace ? 0f : -s;
        var to = isSpace ? -s : 0f;
        var rect = mainUIBgRect;
        _backgroundTween?.Kill();
        _backgroundTween = Runtime.Tweens.Value(from, to, BackgroundSlideSeconds, v =>
        {
            rect.OffsetMin = rect.OffsetMin with { Y = v };
            rect.OffsetMax = rect.OffsetMax with { Y = v };
        }).SetEase(Ease.InOutCubic);
    }

    protected override void Awake()
    {
        base.Awake();
        _instance = this;
        SizePages();
        for (var i = 0; i < PageCount; i++)
        {
            var index = i;
            if (GetSavedComponent<Toggle>(TabName(i)) is not { } tab) continue;
            toggleList.Add(tab);
            tab.OnValueChanged.AddListener(isOn =>
            {
                // The click itself sounds the button (every control does).
                if (isOn) ChangeToPage(index, true, null);
            });
        }
        EventCenter.Instance.AddListener(EventKey.PackageItemChange, ReflashRedPoint);
        if (GetSavedComponent<Image>("img_MainUIshipBG") is { } shipBG) RectTransform.Of(shipBG.GameObject).SizeDelta = new Vector2(1080, ScreenHeightInCanvas);
        if (GetSavedComponent<Image>("img_MainUIBg") is { } bg) mainUIBgRect = RectTransform.Of(bg.GameObject);
    }

    protected override void Start()
    {
        ReflashRedPoint();
        if (PlayerDataCtl.Instance.GetNextStageID() > TutorialLastStage && PlayerDataCtl.Instance.IsPassGuide(HeroGuideID))
        {
            UnlockHero();
            UnlockShop();
        }
        else
        {
            LockHero();
            LockShop();
        }
        var page = StartPage is { } asked ? asked - 1 : HomePage;
        ChangeToPage(HomePage, false, null);
        SelectTab(HomePage);
        if (page != HomePage) ChangeToggleValue(TabName(Math.Clamp(page, 0, PageCount - 1)), true);
    }

    /// <summary>A page dragged part way settles on the nearest page, its tab turned on (a locked page sends the menu home).</summary>
    public void SnapToNearestPage()
    {
        if (scrollRect == null) return;
        var nearest = Math.Clamp((int)MathF.Round(scrollRect.NormalizedPosition.X * (PageCount - 1)), 0, PageCount - 1);
        if (nearest < toggleList.Count && toggleList[nearest].IsOn) ChangeToPage(nearest, true, null);
        else ChangeToggleValue(TabName(nearest), true);
    }

    /// <summary>The screen's height in canvas units at the canvas's width: 1080 × screen height ÷ screen width.</summary>
    private static float ScreenHeightInCanvas => 1080f * Runtime.Platform.ScreenHeight / Runtime.Platform.ScreenWidth;

    /// <summary>Every page gets the size of the screen's shape, side by side along the strip.</summary>
    private void SizePages()
    {
        buildRectList.Clear();
        if (contentTransform == null) return;
        var size = PageSize(Runtime.Platform.ScreenWidth, Runtime.Platform.ScreenHeight);
        var x = 0f;
        foreach (var child in contentTransform.Transform.Children)
        {
            var page = RectTransform.Of(child.GameObject);
            page.Anchor(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(x, 0), size);
            buildRectList.Add(page);
            x += size.X;
        }
        contentTransform.SizeDelta = new Vector2(x, size.Y);
    }

    private void SelectTab(int index)
    {
        if (index < toggleList.Count) toggleList[index].SetIsOnWithoutNotify(true);
    }
}
