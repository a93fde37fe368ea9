using System.Numerics;
using Isle.Engine;
using Isle.Engine.Tweening;
using Isle.Engine.Ui;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// The hero detail window: the hero's model turning on its stand, its stars, attributes, skills
/// and fragments, and the buttons that recruit it, raise its level or star, and line it up. It
/// checks every cost itself before it calls the roster and takes the cost from the knapsack.
/// </summary>
public sealed partial class HeroInfoWindow : UIBase
{
    public const float OpenSeconds = 0.22f;
    public const float CloseSeconds = 0.15f;

    private static HeroInfoWindow? _instance;

    public int heroID;
    public PlayerHeroTransData? heroData;

    /// <summary>The part that grows in when the window opens; set with the layout.</summary>
    public Engine.Scene.Transform? card;

    public static HeroInfoWindow? Instance => _instance is { IsAlive: true } window ? window : null;

    /// <summary>Closes the window: its where-to-get panel and the model go with it (the model once the window has faded).</summary>
    public override void HidePanel()
    {
        HideUI<Engine.Scene.Transform>(con_HeroGetWay);
        if (GetComponent<CanvasGroup>() is not { } group || !GameObject.ActiveSelf)
        {
            Close();
            return;
        }
        group.Interactable = false;
        Runtime.Tweens.Kill(group);
        Runtime.Tweens.Fade(group, 0, CloseSeconds).SetUpdate(true).OnComplete(Close);
    }

    private void Close()
    {
        HeroShowContainer.Instance?.HideHero();
        GameObject.SetActive(false);
    }

    protected override void Awake()
    {
        base.Awake();
        _instance = this;
        AddClickListener(btn_HeroInfocClose, HidePanel);
        AddClickListener(btn_img_HeroInfoAcquire, AcquireHero);
        AddClickListener(btn_img_HeroInfoUpgrade, UpgradeHero);
        AddClickListener(btn_HeroInfoPre, () => SetHeroData(PlayerHeroDataCtl.Instance.GetPreHeroID(heroID), true));
        AddClickListener(btn_HeroInfoNext, () => SetHeroData(PlayerHeroDataCtl.Instance.GetNextHeroID(heroID), true));
        AddClickListener(btn_img_HeroInfoSel, SelHero);
        AddClickListener(btn_GetByClassicBox, GoToShop);
        AddClickListener(btn_GetByFreeBox, GoToShop);
        AddClickListener(btn_HeroInfoAddFragment, () => ShowUI<Engine.Scene.Transform>(con_HeroGetWay));
        AddClickListener(btn_HeroGetWayClose, () => HideUI<Engine.Scene.Transform>(con_HeroGetWay));
        HideUI<Engine.Scene.Transform>(con_HeroGetWay);
        GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        EventCenter.Instance.AddListener(EventKey.PackageItemChange, Event_PackageItemChange);
        if (GetComponent<CanvasGroup>() is not { } group) return;
        group.Interactable = true;
        group.Alpha = 0;
        Runtime.Tweens.Kill(group);
        Runtime.Tweens.Fade(group, 1, OpenSeconds).SetUpdate(true);
        if (card == null) return;
        card.LocalScale = new Vector3(0.9f, 0.9f, 1);
        Runtime.Tweens.Scale(card, Vector3.One, OpenSeconds).SetEase(Ease.OutBack).SetUpdate(true);
    }

    protected override void OnDisable() => EventCenter.Instance.RemoveListener(EventKey.PackageItemChange, Event_PackageItemChange);

    /// <summary>To the shop page, where the boxes that hold fragments are.</summary>
    private void GoToShop()
    {
        HidePanel();
        MainUI.Instance?.OpenShopPage();
    }

    private void Event_PackageItemChange() => SetHeroData(heroID, false);
}
