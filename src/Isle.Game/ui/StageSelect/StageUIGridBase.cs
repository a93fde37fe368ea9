using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// The main menu's top bar: the player's level and its bar, gold and diamonds, kept up to date;
/// it also holds the hero detail window once the hero screens provide one.
/// </summary>
public sealed class StageUIGridBase : UIBase
{
    public const string HeroInfoWindowPath = "prefab/UI/MainUI/heroInfoWindow";

    private static StageUIGridBase? _instance;

    public static StageUIGridBase? Instance => _instance is { IsAlive: true } bar ? bar : null;

    public void Refresh()
    {
        SetSliderValue("sli_Level", PlayerDataCtl.Instance.GetPlayerLevelUpProgress());
        SetText("txt_Level", "LV." + PlayerDataCtl.Instance.GetPlayerLevel());
        SetText("txt_GoldNum", GoldFormatTools.Instance.GetNumberFormat(KnapsackCtl.Instance.GetGold()));
        SetText("txt_DiamondNum", GoldFormatTools.Instance.GetNumberFormat(KnapsackCtl.Instance.GetDiamond()));
    }

    protected override void Awake()
    {
        base.Awake();
        _instance = this;
        EventCenter.Instance.AddListener(EventKey.GoldOrDiamondChange, Refresh);
    }

    protected override void OnEnable() => EventCenter.Instance.AddListener(EventKey.ReflashPlayerData, Refresh);

    protected override void OnDisable() => EventCenter.Instance.RemoveListener(EventKey.ReflashPlayerData, Refresh);

    protected override void Start()
    {
        Refresh();
        // The hero detail window belongs to the hero screens; until they register it the holder stays empty.
        if (!Runtime.Resources.Contains(HeroInfoWindowPath) || GetSavedComponent<Transform>("con_MainUIFont") is not { } holder) return;
        if (ResourceLoadTools.Instance.Load<GameObject>(HeroInfoWindowPath) is not { } window) return;
        window.Transform.SetParent(holder, worldPositionStays: false);
        RectTransform.Of(window).StretchToParent();
    }
}
