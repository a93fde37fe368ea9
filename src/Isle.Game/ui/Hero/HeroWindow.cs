using System.Numerics;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Data;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// The roster page: a tile for every hero, the owned ones in one container (battle heroes first,
/// by level, then the rest by id, highest first) and the others in a second container (by initial
/// star, then id). It keeps the tiles current as heroes are recruited, raised and lined up.
/// </summary>
public sealed class HeroWindow : UIBase
{
    public const string HeroSlotPath = "prefab/UI/MainUI/heroSlot";
    public const string con_HaveHeroContainer = "con_HaveHeroContainer";
    public const string con_NotHaveHeroContainer = "con_NotHaveHeroContainer";

    private static HeroWindow? _instance;

    /// <summary>The tile of every hero, by hero id.</summary>
    public readonly Dictionary<int, HeroSlot> heroDatas = new();

    public static HeroWindow? Instance => _instance is { IsAlive: true } page ? page : null;

    private Transform Owned => GetSavedComponent<Transform>(con_HaveHeroContainer)!;

    private Transform NotOwned => GetSavedComponent<Transform>(con_NotHaveHeroContainer)!;

    /// <summary>Where the hero's tile is in the world; zero for a hero without a tile.</summary>
    public Vector3 GetHeroPos(int heroID) => heroDatas.TryGetValue(heroID, out var slot) ? slot.Transform.Position : Vector3.Zero;

    protected override void Awake()
    {
        base.Awake();
        _instance = this;
    }

    protected override void Start()
    {
        var all = PlayerHeroDataCtl.Instance.GetAllHeroData();
        foreach (var hero in all.Where(h => h.isHaveHero).OrderByDescending(h => h.HeroQuality).ThenBy(h => h.id)) AddSlot(hero.id, Owned);
        foreach (var hero in all.Where(h => !h.isHaveHero).OrderBy(h => h.initStar).ThenBy(h => h.id)) AddSlot(hero.id, NotOwned);
        ReSortHeroSlot();
    }

    protected override void OnEnable()
    {
        var events = EventCenter.Instance;
        events.AddListener<int>(EventKey.AcquireHero, Event_AcquireHero);
        events.AddListener<int>(EventKey.UpgradeHero, Event_UpgradeHero);
        events.AddListener(EventKey.SelHero, Event_SelHero);
        events.AddListener(EventKey.PackageItemChange, ReflashAll);
        events.AddListener(EventKey.GoldOrDiamondChange, ReflashAll);
        // While the page was away, heroes may have been given and items won: its tiles catch up.
        if (heroDatas.Count == 0) return;
        foreach (var (id, slot) in heroDatas)
            if (PlayerHeroDataCtl.Instance.IsHaveHero(id) && slot.Transform.Parent != Owned) Place(slot.Transform, Owned);
        ReflashAll();
        ReSortHeroSlot();
    }

    protected override void OnDisable()
    {
        var events = EventCenter.Instance;
        events.RemoveListener<int>(EventKey.AcquireHero, Event_AcquireHero);
        events.RemoveListener<int>(EventKey.UpgradeHero, Event_UpgradeHero);
        events.RemoveListener(EventKey.SelHero, Event_SelHero);
        events.RemoveListener(EventKey.PackageItemChange, ReflashAll);
        events.RemoveListener(EventKey.GoldOrDiamondChange, ReflashAll);
    }

    /// <summary>Orders the owned tiles: battle heroes first, highest level first; then the others, highest id first.</summary>
    public void ReSortHeroSlot()
    {
        var order = PlayerHeroDataCtl.Instance.GetAllHaveHeroData()
            .OrderByDescending(h => h.isOnBattle)
            // Within the battle heroes the level decides, within the others the id.
            .ThenByDescending(h => h.isOnBattle ? h.currentLevel : h.id)
            .ToList();
        for (var i = 0; i < order.Count; i++)
            if (heroDatas.TryGetValue(order[i].id, out var slot)) slot.Transform.SetSiblingIndex(i);
    }

    private void AddSlot(int heroID, Transform container)
    {
        if (ResourceLoadTools.Instance.Load<GameObject>(HeroSlotPath) is not { } go || go.GetComponent<HeroSlot>() is not { } slot) return;
        Place(go.Transform, container);
        slot.ReflashUI(heroID);
        heroDatas[heroID] = slot;
    }

    private static void Place(Transform tile, Transform container)
    {
        tile.SetParent(container, worldPositionStays: false);
        RectTransform.Of(tile.GameObject).AnchoredPosition = Vector2.Zero;
        tile.LocalScale = Vector3.One;
    }

    /// <summary>A recruited hero's tile joins the owned ones, before the first tile of a higher initial star (or the same star and a higher id).</summary>
    private void Event_AcquireHero(int heroID)
    {
        if (!heroDatas.TryGetValue(heroID, out var slot)) return;
        var owned = Owned;
        Place(slot.Transform, owned);
        var children = owned.Children.ToList();
        var mine = StarOf(heroID);
        for (var i = 0; i < children.Count - 1; i++)
        {
            var other = children[i].GameObject.GetComponent<HeroSlot>()!.heroID;
            var star = StarOf(other);
            if (star > mine || star == mine && other > heroID)
            {
                slot.Transform.SetSiblingIndex(i);
                break;
            }
        }
        slot.ReflashUI(heroID);
        owned.GameObject.SetActive(false);
        NotOwned.GameObject.SetActive(false);
        TimerTools.Instance.AddFrameTask(() =>
        {
            owned.GameObject.SetActive(true);
            NotOwned.GameObject.SetActive(true);
        }, 1, 1);
        ReSortHeroSlot();
    }

    private void Event_UpgradeHero(int heroID)
    {
        if (heroDatas.TryGetValue(heroID, out var slot)) slot.ReflashUI(heroID);
    }

    private void Event_SelHero()
    {
        ReflashAll();
        ReSortHeroSlot();
    }

    private void ReflashAll()
    {
        foreach (var (id, slot) in heroDatas) slot.ReflashUI(id);
    }

    private static int StarOf(int heroID) => HeroDataTools.Instance.GetHeroDataItem(heroID)?.InitialStar ?? 0;
}
