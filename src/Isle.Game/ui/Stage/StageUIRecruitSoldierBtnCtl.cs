using System.Globalization;
using Isle.Engine;
using Isle.Engine.Rendering;
using Isle.Engine.Ui;
using Isle.Game.Data;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// One recruit button of the boss fight: it spends the HUD's energy on one soldier of its army,
/// then cools down. Its text shows the cost; its icon on the HUD is greyed while the player cannot
/// pay. The stage offers the army (<see cref="Offer"/>), which gives picture, cost and cooldown, and
/// the player level it opens at; below that level the button is locked and says so.
/// </summary>
public sealed partial class StageUIRecruitSoldierBtnCtl : UIBase
{
    // The controls of each kind, in the order they are looked for: button, cost text, cooldown
    // image, troop picture, lock cover and the level on it.
    private static readonly (BuildArmyType Kind, string Button, string Text, string Cooldown, string Icon, string Lock, string UnlockLevel)[] Kinds =
    [
        (BuildArmyType.Army, "btn_CreateArmy", "txt_ArmyCount", "img_CreateArmy", "img_CreatArmyIcon", "img_LockCreateArmy", "txt_UnlockArmy"),
        (BuildArmyType.Air, "btn_CreateAirForce", "txt_AirForceCount", "img_CreateAirForce", "img_CreateAirIcon", "img_LockCreateAirForce", "txt_UnlockAirForce"),
        (BuildArmyType.Navy, "btn_CreateNavy", "txt_NavyCount", "img_CreateNavy", "img_CreateNavyIcon", "img_LockCreateNavy", "txt_UnlockNavy"),
    ];

    /// <summary>Seconds since the last recruit at creation: long enough for no cooldown to show.</summary>
    private const float RestedTimer = 100f;

    public bool isLock;

    /// <summary>The army this button recruits.</summary>
    public int soldierID;

    /// <summary>Seconds of cooldown after a recruit.</summary>
    public float CDTime;

    /// <summary>Energy one recruit costs.</summary>
    public int RecruitPay;

    /// <summary>Seconds since the last recruit.</summary>
    public float timer = RestedTimer;

    public BuildArmyType currentEnmyType;

    /// <summary>The kind's cooldown image, driven by its fill amount.</summary>
    public Image? sli_CD;

    /// <summary>The kind's text: the cost of a recruit.</summary>
    public Text? text_Recruit;

    private Image? _icon;
    private Image? _lock;
    private Text? _unlockLevel;

    /// <summary>The army recruited; setting it takes cost and cooldown from the army table and shows the cost.</summary>
    public int SoldierID
    {
        get => soldierID;
        set
        {
            soldierID = value;
            if (ArmyDatas.Instance.GetSoldier(value) is not { } army)
            {
                Runtime.Log.Error($"recruit button '{Name}': army {value} is not in the army table; the button is locked");
                LockCreatArmyButton();
                return;
            }
            CDTime = army.RecruitTime;
            RecruitPay = (int)army.RecruitPay;
            if (text_Recruit != null) text_Recruit.Value = RecruitPay.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Offers <paramref name="army"/>: its picture, cost and cooldown, locked while
    /// <paramref name="playerLevel"/> is below the level the army opens at, which the lock shows.
    /// </summary>
    public void Offer(ArmyData army, int playerLevel)
    {
        SoldierID = army.ID;
        if (_icon != null && GameItemTools.Instance.GetGameItemByID(army.iconID) is { } item)
            _icon.Sprite = ResourceLoadTools.Instance.Load<Sprite>(item.prefabPath);
        if (_unlockLevel != null) _unlockLevel.Value = "Lv." + army.Unlock.ToString(CultureInfo.InvariantCulture);
        if (playerLevel < army.Unlock) LockCreatArmyButton();
        else UnLockCreatArmyButton();
    }

    /// <summary>Locks the button: no recruits, the cooldown image full, the lock over it.</summary>
    public void LockCreatArmyButton()
    {
        isLock = true;
        if (sli_CD != null) sli_CD.FillAmount = 1f;
        _lock?.GameObject.SetActive(true);
    }

    /// <summary>Unlocks the button: the lock goes, and the cover shows the cooldown as it stands.</summary>
    public void UnLockCreatArmyButton()
    {
        isLock = false;
        _lock?.GameObject.SetActive(false);
        ShowCooldown();
    }

    protected override void Awake()
    {
        base.Awake();
        foreach (var (kind, button, text, cooldown, icon, cover, level) in Kinds)
        {
            if (!buttons.ContainsKey(button)) continue;
            AddClickListener(button, Recruit);
            text_Recruit = texts.GetValueOrDefault(text);
            sli_CD = images.GetValueOrDefault(cooldown);
            _icon = images.GetValueOrDefault(icon);
            _lock = images.GetValueOrDefault(cover);
            _unlockLevel = texts.GetValueOrDefault(level);
            currentEnmyType = kind;
        }
        timer = RestedTimer;
        _lock?.GameObject.SetActive(isLock);
    }

    protected override void OnEnable()
    {
        EventCenter.Instance.AddListener<int>(EventKey.EnergyAdd, Event_EnergyAdd);
        RefreshIcon();
    }

    protected override void OnDisable() => EventCenter.Instance.RemoveListener<int>(EventKey.EnergyAdd, Event_EnergyAdd);

    /// <summary>Greys this kind's icon on the HUD while the energy cannot pay for a recruit.</summary>
    private void RefreshIcon()
    {
        if (StageMainUI.Instance is not { } hud) return;
        var canPay = hud.GetCurrentEnergy() >= RecruitPay;
        switch (currentEnmyType)
        {
            case BuildArmyType.Army: hud.ChangeCreateArmyIcon(canPay); break;
            case BuildArmyType.Air: hud.ChangeCreateAirIcon(canPay); break;
            default: hud.ChangeCreateNvayIcon(canPay); break;
        }
    }

    private void Event_EnergyAdd(int energy)
    {
        if (sli_CD != null) sli_CD.FillAmount = energy < RecruitPay ? 1f : 0f;
    }
}
