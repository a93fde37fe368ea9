using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Guide;

/// <summary>
/// One running tutorial guide: a scene object holding the guide's steps (each owns a hand) and, for
/// the guides driven by taps on the hand, a mask over the whole guide layer that catches every
/// other press. It lives from its loading to <see cref="ClearGuide"/>.
/// </summary>
public abstract class GuideBase : Behaviour
{
    /// <summary>The guide's id, set by the script's <see cref="Init"/>.</summary>
    public int GuideID;

    /// <summary>The input mask, when the script made one.</summary>
    public GameObject? maskObj;

    /// <summary>Set once the guide has been cleared and its object destroyed.</summary>
    public bool isDestroy;

    public List<GuideStepBasse> guideStepBasses = new();

    /// <summary>Position inside the guide.</summary>
    public int currentIndex;

    /// <summary>Makes an empty scene object named <paramref name="name"/> with a <typeparamref name="T"/>, whose <see cref="Init"/> runs at once.</summary>
    public static T LoadGuide<T>(string name) where T : GuideBase, new() => new GameObject(name).AddComponent<T>();

    protected override void Awake() => Init();

    /// <summary>The script's set-up: the mask first where it wants one, then its steps and its id. Scripts start with this base.</summary>
    public virtual void Init() => guideStepBasses = new List<GuideStepBasse>();

    /// <summary>Shows the step numbered <paramref name="guideID"/> and returns it (null when the guide has none such).</summary>
    public virtual T? ShowGuide<T>(int guideID) where T : GuideStepBasse
    {
        var step = GetGuideByID<T>(guideID);
        step?.ShowGuideStep();
        return step;
    }

    public virtual void HideGuide(int guideID) => GetGuideByID<GuideStepBasse>(guideID)?.HideGuideStep();

    public T? GetGuideByID<T>(int guideID) where T : GuideStepBasse => guideStepBasses.FirstOrDefault(s => s.guideID == guideID) as T;

    /// <summary>Removes every step's hand and bubble, then the mask and the guide's object; harmless twice.</summary>
    public virtual void ClearGuide()
    {
        foreach (var step in guideStepBasses) step.ClearGuide();
        if (isDestroy) return;
        isDestroy = true;
        if (maskObj is { IsDestroyed: false }) GameObject.Destroy(maskObj);
        maskObj = null;
        GameObject.Destroy(GameObject);
    }

    /// <summary>A mask over the whole guide layer, under the hands made after it.</summary>
    public void CreateMask()
    {
        if (WindowBase.Instance?.GuideContainer is not { } layer || ResourceLoadTools.Instance.Load<GameObject>(WindowBase.GuideMaskPath) is not { } mask) return;
        mask.Transform.SetParent(layer, worldPositionStays: false);
        var rect = RectTransform.Of(mask);
        rect.StretchToParent();
        rect.AnchoredPosition = Vector2.Zero;
        maskObj = mask;
    }

    /// <summary>The guide cannot go on (what it points at is missing): one line says so, and it leaves the screen free.</summary>
    protected void GiveUp(string what)
    {
        Runtime.Log.Warning($"guide {GuideID}: {what} is not on the screen; the guide stops and comes back later");
        ClearGuide();
    }
}
