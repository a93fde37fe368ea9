using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Battle;
using Isle.Game.Island;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Editor;

// Coming and going: the screen and its panels open and close with short tweens.
public sealed partial class MapMakerUI
{
    private const float FadeTime = 0.25f;
    private const float PanelTime = 0.15f;
    private const float PanelStartScale = 0.92f;

    /// <summary>
    /// Opens the editor over the main screen. A stage in progress is left first, as the pause menu's
    /// quit does; the stage being edited is kept from the last visit.
    /// </summary>
    public void Open()
    {
        if (GameCtl.Instance.currentGameStep != GameStep.None)
        {
            GameCtl.Instance.ContinueGame();
            EventCenter.Instance.EventTrigger(EventKey.ReturnToMap);
        }
        WindowBase.Instance?.HideStageMainUI();
        WindowBase.Instance?.Tran_MainUI?.GameObject.SetActive(false);
        GameObject.SetActive(true);
        FadeIn();
        Preview();
        CameraCtl.Instance.MoveCameraToStart(false);
        CameraCtl.Instance.MoveCameraToPuzzle(FadeTime, null, false);
        RefreshLayers();
    }

    /// <summary>Leaves the editor for the main screen; the test fight's units and the preview go.</summary>
    public void Close()
    {
        if (!IsOpen) return;
        FightMgr.Instance.DestroyObjs();
        PreviewIslandController.Instance?.Clear();
        if (_makePanel.ActiveSelf) MakePanel.Instance?.HidePanel();
        WindowBase.Instance?.Tran_MainUI?.GameObject.SetActive(true);
        var group = GetComponent<CanvasGroup>()!;
        Runtime.Tweens.Kill(group);
        Runtime.Tweens.Fade(group, 0f, FadeTime).SetUpdate(true).SetTarget(group).OnComplete(() => GameObject.SetActive(false));
    }

    private void FadeIn()
    {
        var group = GetComponent<CanvasGroup>()!;
        Runtime.Tweens.Kill(group);
        group.Alpha = 0f;
        Runtime.Tweens.Fade(group, 1f, FadeTime).SetUpdate(true).SetTarget(group);
    }

    /// <summary>The preview island's holder, on the stage's island place.</summary>
    private static void Preview()
    {
        if (PreviewIslandController.Instance != null) return;
        var holder = new GameObject("PreviewIsland");
        holder.Transform.SetParent(StageSceneCtl.Instance.SceneIslandContainer, worldPositionStays: false);
        holder.AddComponent<PreviewIslandController>();
    }

    /// <summary>A panel opens growing into place.</summary>
    private static void ShowPart(GameObject panel)
    {
        Runtime.Tweens.Kill(panel.Transform);
        panel.SetActive(true);
        panel.Transform.LocalScale = new Vector3(PanelStartScale);
        Runtime.Tweens.Scale(panel.Transform, Vector3.One, PanelTime).SetUpdate(true);
    }

    /// <summary>A panel closes shrinking away.</summary>
    private static void HidePart(GameObject panel)
    {
        if (!panel.ActiveSelf) return;
        Runtime.Tweens.Kill(panel.Transform);
        Runtime.Tweens.Scale(panel.Transform, new Vector3(PanelStartScale), PanelTime).SetUpdate(true).OnComplete(() =>
        {
            panel.SetActive(false);
            panel.Transform.LocalScale = Vector3.One;
        });
    }

    /// <summary>Esc closes the panel on top first: the older panel, the load list, the create panel, the test fight.</summary>
    private bool CloseTopPanel()
    {
        if (_makePanel.ActiveSelf)
        {
            MakePanel.Instance?.HidePanel();
            return true;
        }
        foreach (var panel in new[] { _loadeStagePanel, _createStagePanel, _armyEditorPanel })
        {
            if (!panel.ActiveSelf) continue;
            HidePart(panel);
            return true;
        }
        return false;
    }
}
