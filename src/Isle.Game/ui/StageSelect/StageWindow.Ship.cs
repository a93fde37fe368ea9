using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Island;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>The ship view: the 3D ship with each finished chapter's island aboard, in place of the chapter picture.</summary>
public sealed partial class StageWindow
{
    public const string con_ShipShow = "con_ShipShow";

    public bool IsShipShown { get; private set; }

    /// <summary>Ship view on or off (ignored while <see cref="IgnoreTog"/> is raised).</summary>
    public void ShowShip(bool isShow)
    {
        if (IgnoreTog) return;
        if (isShow) ShipCtl.Instance.ShowShip();
        else ShipCtl.Instance.HideShip();
        SetShipViewShown(isShow);
        // Closed by the start button, the toggle shows it closed too.
        GetSavedComponent<Toggle>(tog_ShowOrHideShip)?.SetIsOnWithoutNotify(isShow);
    }

    /// <summary>The ship view with the start ship's opening, the first time the player sees it.</summary>
    public void ShowShip()
    {
        AudioMgr.Instance.PlaySE(SE.guide_0);
        ShipCtl.Instance.ShowStartShip();
        SetShipViewShown(true);
        TurnToggleOnQuietly();
    }

    /// <summary>The ship view with the finished chapter's island taking its place aboard.</summary>
    public void ShowShipDetail(int chapterID)
    {
        ShipCtl.Instance.ShowShipAndMoveToTarget(chapterID);
        WindowBase.Instance?.SwitchBG(true);
        SetShipViewShown(true);
        TurnToggleOnQuietly();
    }

    private void SetShipViewShown(bool shown)
    {
        IsShipShown = shown;
        GetSavedComponent<Transform>(con_ShipShow)?.GameObject.SetActive(shown);
        GetSavedComponent<Transform>(con_StageBlock)?.GameObject.SetActive(!shown);
        GetSavedComponent<Text>("txt_StageName")?.GameObject.SetActive(!shown);
    }

    private void TurnToggleOnQuietly()
    {
        IgnoreTog = true;
        ChangeToggleValue(tog_ShowOrHideShip, true);
        IgnoreTog = false;
    }
}
