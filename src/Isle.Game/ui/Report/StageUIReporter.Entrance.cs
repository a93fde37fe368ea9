using Isle.Engine;
using Isle.Engine.Animation;
using Isle.Engine.Rendering;
using Isle.Engine.Ui;
using Isle.Game.Data;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>How the report's panels come in, and the display of a newly unlocked troop.</summary>
public sealed partial class StageUIReporter
{
    /// <summary>The report animator's states: the win panel and the loss panel coming in.</summary>
    public const string WinShowState = "WinShow";
    public const string LoseShowState = "LoseShow";

    /// <summary>The report animator's state once a panel has come in.</summary>
    public const string IdleState = "Idle";

    /// <summary>Seconds the win panel takes to come in; the rows start after it.</summary>
    public const float WinEntranceTime = 0.45f;

    /// <summary>The trigger that plays the troop-unlock display.</summary>
    public const string UnlockTrigger = "Unlock";

    /// <summary>The troop-unlock display's animator and icon; set with the scene.</summary>
    public Animator? unlockSoldierAnimator;
    public Image? unlockSoldierIcon;

    /// <summary>
    /// Shows the troop that <paramref name="level"/> unlocks: the rifleman, the drone or the tank at
    /// their unlock levels; any other level shows nothing.
    /// </summary>
    public void UnlockSoldier(int level)
    {
        var settings = GameSettingTools.Instance;
        var iconPath =
            level == settings.UnlockSoldierLevel ? "Textures/icon/icon_soldier001"
            : level == settings.UnlockMachineLevel ? "Textures/icon/icon_soldier006"
            : level == settings.UnlockTankLevel ? "Textures/icon/icon_soldier002"
            : null;
        if (iconPath == null || unlockSoldierAnimator == null) return;
        unlockSoldierAnimator.GameObject.SetActive(true);
        unlockSoldierAnimator.SetTrigger(UnlockTrigger);
        if (unlockSoldierIcon == null) return;
        unlockSoldierIcon.Sprite = ResourceLoadTools.Instance.Load<Sprite>(iconPath);
        unlockSoldierIcon.SetNativeSize();
    }

    private void PlayWinEntrance() => GetComponent<Animator>()?.Play(WinShowState);

    private void PlayLoseEntrance() => GetComponent<Animator>()?.Play(LoseShowState);

    private void HideUnlockDisplay() => unlockSoldierAnimator?.GameObject.SetActive(false);
}
