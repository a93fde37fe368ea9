using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Guide;

/// <summary>
/// The guides' text bubble on the guide layer. Its close line and its full-area close button stay
/// off until <see cref="Onclick"/> asks for them; <see cref="AutoDestroy"/> lets it fade away by itself.
/// </summary>
public sealed class GuideDialog : Behaviour
{
    public const string DialogPath = "prefab/UI/Guide/GuideDialog";
    public const string txt_GuideDIalogText = "txt_GuideDIalogText";
    public const string txt_CloseGuide = "txt_CloseGuide";
    public const string btn_OtherArea = "btn_OtherArea";
    public const string MaskName = "Mask";
    public const float FadeSeconds = 0.5f;
    public const string PanelName = "Panel";

    /// <summary>Heights of the bubble's panel (canvas units from the window's middle): high over the menus, low over a stage's puzzle, at the top in a boss fight (whose buttons are at the bottom).</summary>
    public const float HighPlace = 430f;
    public const float LowPlace = -700f;
    public const float BossFightPlace = 580f;

    public Text? guideDialogTxt;

    public Text? txt_CloseGuideText;

    private int _autoDestroyTask = -1;

    /// <summary>A bubble saying <paramref name="guideText"/> on the guide layer; null without a hub.</summary>
    public static GuideDialog? ShowGuideDialog(string guideText)
    {
        if (WindowBase.Instance?.GuideContainer is not { } layer || ResourceLoadTools.Instance.Load<GameObject>(DialogPath) is not { } bubble) return null;
        bubble.Transform.SetParent(layer, worldPositionStays: false);
        bubble.Transform.LocalScale = System.Numerics.Vector3.One;
        RectTransform.Of(bubble).StretchToParent();
        var dialog = bubble.GetComponent<GuideDialog>() ?? bubble.AddComponent<GuideDialog>();
        if (dialog.guideDialogTxt != null) dialog.guideDialogTxt.Value = guideText;
        return dialog;
    }

    protected override void Awake()
    {
        guideDialogTxt = Transform.FindDescendent(txt_GuideDIalogText)?.GameObject.GetComponent<Text>();
        txt_CloseGuideText = Transform.FindDescendent(txt_CloseGuide)?.GameObject.GetComponent<Text>();
        txt_CloseGuideText?.GameObject.SetActive(false);
        SetCloseArea(false);
    }

    /// <summary>Moves the bubble's panel up or down, to keep it off what the guide is about.</summary>
    public GuideDialog PlaceAt(float height)
    {
        if (Transform.FindDescendent(PanelName) is { } panel) RectTransform.Of(panel.GameObject).AnchoredPosition = new System.Numerics.Vector2(0, height);
        return this;
    }

    public void HideDialog()
    {
        if (_autoDestroyTask >= 0) TimerTools.Instance.RemoveTimeTask(_autoDestroyTask);
        _autoDestroyTask = -1;
        if (GameObject.IsAlive) GameObject.Destroy(GameObject);
    }

    /// <summary>Shows the close line and lets a press anywhere call <paramref name="callBack"/>.</summary>
    public void Onclick(Action callBack)
    {
        txt_CloseGuideText?.GameObject.SetActive(true);
        SetCloseArea(true);
        Transform.FindDescendent(btn_OtherArea)?.GameObject.GetComponent<Button>()?.OnClick.AddListener(callBack);
    }

    /// <summary>After <paramref name="seconds"/> the bubble fades out and goes.</summary>
    public void AutoDestroy(float seconds)
    {
        _autoDestroyTask = TimerTools.Instance.AddTimeTask(() =>
        {
            _autoDestroyTask = -1;
            if (!GameObject.IsAlive) return;
            if (Transform.FindDescendent(MaskName)?.GameObject.GetComponent<CanvasGroup>() is { } group)
                Runtime.Tweens.Fade(group, 0, FadeSeconds).SetUpdate(true).OnComplete(HideDialog);
            else HideDialog();
        }, seconds, TimeUnit.Second, 1);
    }

    private void SetCloseArea(bool on)
    {
        if (Transform.FindDescendent(btn_OtherArea) is not { } area) return;
        if (area.GameObject.GetComponent<Button>() is { } button) button.Interactable = on;
        if (area.GameObject.GetComponent<CanvasGroup>() is { } group) group.BlocksRaycasts = on;
    }
}
