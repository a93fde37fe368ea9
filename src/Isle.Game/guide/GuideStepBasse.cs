using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Guide;

/// <summary>
/// One step of a guide: its hand (a pointer on the window hub's guide layer), where the hand shows
/// and the step's text bubble. Construction runs <see cref="Init"/>, which loads the hand; the hand
/// then waits hidden on the guide layer.
/// </summary>
public abstract class GuideStepBasse
{
    public const string HandPath = "prefab/UI/Guide/hand_click";
    public const string NoHandLog = "尚未设置初始话对象";

    /// <summary>The step's number inside its guide.</summary>
    public int guideID;

    public GameObject? hand;

    public Vector2 showPosition;

    public Transform? guideContainer;

    public GuideDialog? dialog;

    /// <summary>The step waits for the player to tap where the hand shows (the hand itself, or the control under a hand that lets presses through).</summary>
    public bool AsksForTap { get; set; }

    protected GuideStepBasse(int stepID)
    {
        guideID = stepID;
        Init();
        if (hand == null) return;
        hand.SetActive(false);
        if (guideContainer != null) hand.Transform.SetParent(guideContainer, worldPositionStays: false);
        hand.Transform.LocalScale = Vector3.One;
        RectTransform.Of(hand).AnchoredPosition = showPosition;
    }

    /// <summary>Loads the hand and names its layer.</summary>
    protected abstract void Init();

    public virtual void ShowGuideStep()
    {
        if (hand == null)
        {
            Runtime.Log.Info(NoHandLog);
            return;
        }
        hand.SetActive(true);
    }

    public virtual void HideGuideStep()
    {
        if (hand == null)
        {
            Runtime.Log.Info(NoHandLog);
            return;
        }
        hand.SetActive(false);
    }

    public virtual void ClickEffect() { }

    /// <summary>Destroys the hand and the bubble.</summary>
    public void ClearGuide()
    {
        if (hand != null) GameObject.Destroy(hand);
        hand = null;
        dialog?.HideDialog();
        dialog = null;
    }

    public void SetHandPosition(Vector2 pos)
    {
        showPosition = pos;
        if (hand == null) return;
        RectTransform.Of(hand).AnchoredPosition = pos;
        hand.GetComponent<GuideHand>()?.FaceFor(pos);
    }

    /// <summary>Points the hand at the middle of a control; false (the hand untouched) when the control is missing or hidden.</summary>
    public bool PointAt(RectTransform? control)
    {
        if (HandPlacement.ForControl(control) is not { } pos) return false;
        SetHandPosition(pos);
        return true;
    }

    /// <summary>Points the hand at a point of the stage; false when the main camera cannot see it.</summary>
    public bool PointAt(Vector3 world)
    {
        if (HandPlacement.ForWorld(world) is not { } pos) return false;
        SetHandPosition(pos);
        return true;
    }

    /// <summary>Gives the step its bubble.</summary>
    public virtual void SetDialog(GuideDialog? bubble) => dialog = bubble;

    /// <summary>The step's hand on the guide layer; a clickable hand catches presses and runs <paramref name="onTap"/>, any other lets them through.</summary>
    protected void LoadHand(Action? onTap = null)
    {
        guideContainer = WindowBase.Instance?.GuideContainer;
        hand = ResourceLoadTools.Instance.Load<GameObject>(HandPath);
        if (hand == null) return;
        hand.GetComponent<GuideHand>()?.SetClickable(onTap != null);
        if (onTap == null) return;
        AsksForTap = true;
        if (hand.GetComponent<Button>() is { } button) button.OnClick.AddListener(() => onTap());
    }

    /// <summary>The hand's button, for the steps the player moves on by tapping it.</summary>
    public Button? HandButton => hand?.GetComponent<Button>();
}
