using System.Globalization;
using Isle.Engine;
using Isle.Engine.Ui;
using Isle.Game.Data;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// One recruit button of the boss fight: it spends the HUD's energy on one soldier of its army,
/// then cools down. Its text shows the cost; its icon on the HUD is greyed while the player cannot
/// pay. The army is set with the scene (<see cref="soldierID"/>), which gives cost and cooldown.
/// </summary>
public sealed partial class StageUIRecruitSoldierBtnCtl : UIBase
{
    // The controls of each kind, in the order they are looked for: button, cost text, cooldown image.
    private static readonly (BuildArmyType Kind, string Button, string Text, string Cooldown)[] Kinds =
    [
        (BuildArmyType.Army, "btn_CreateArmy", "txt_ArmyCount", "img_CreateArmy"),
        (BuildArmyType.Air, "btn_CreateAirForce", "txt_AirForceCount", "img_CreateAirForce"),
        (BuildArmyType.Navy, "btn_CreateNavy", "txt_NavyCount", "img_CreateNavy"),
    ];

    /// <summary>Seconds since the last recruit at creation: long enough for no cooldown to show.</summary>
    private const float RestedTimer = 100f;

    public bool isLock;

    /// <summary>The army this button recruits; set with the scene and applied when the button is created.</summary>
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

    /// <summary>Locks the button: no recruits, the cooldown image full.</summary>
    public void LockCreatArmyButton()
    {
        isLock = true;
        if (sli_CD != null) sli_CD.FillAmount = 1f;
    }

    public void UnLockCreatArmyButton() => isLock = false;

    protected override void Awake()
    {
        base.Awake();
        foreach (var (kind, button, text, cooldown) in Kinds)
        {
            if (!buttons.ContainsKey(button)) continue;
            AddClickListener(button, Recruit);
            text_Recruit = texts.GetValueOrDefault(text);
            sli_CD = images.GetValueOrDefault(cooldown);
            currentEnmyType = kind;
        }
        timer = RestedTimer;
        if (soldierID != 0) SoldierID = soldierID;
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
