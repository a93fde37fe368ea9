using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Tweening;
using Isle.Engine.Ui;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// A picture that flies across the screen between two anchored positions of its parent, shrinking
/// as it goes, with a burst where it starts and where it lands; it removes itself on landing.
/// </summary>
public sealed class FlyImage : Behaviour
{
    public const string CommonStartEffectPath = "prefab/Effect/blockCompleteBegin";
    public const string CommonEndEffectPath = "prefab/Effect/UnlockEffect";

    /// <summary>Effect templates of this picture's own, if any; set with the template.</summary>
    public string? StratEffect;
    public string? EndEffect;

    public float startDelay;
    public float flayTime = 1f;
    public bool isUseCommon = true;

    public void Fly(Vector2 startPos, Vector2 endPos, Action? finished)
    {
        Transform.LocalScale = Vector3.One;
        var group = GameObject.GetOrAddComponent<CanvasGroup>();
        var startEffect = StratEffect ?? (isUseCommon ? CommonStartEffectPath : null);
        if (startEffect != null)
        {
            PlaceEffect(startEffect, startPos);
            group.Alpha = 0;
        }
        if (startDelay <= 0) Launch(group, startPos, endPos, finished);
        else TimerTools.Instance.AddTimeTask(() => Launch(group, startPos, endPos, finished), startDelay, TimeUnit.Second, 1);
    }

    private void Launch(CanvasGroup group, Vector2 startPos, Vector2 endPos, Action? finished)
    {
        group.Alpha = 1;
        var rect = RectTransform.Of(GameObject);
        rect.AnchoredPosition = startPos;
        Runtime.Tweens.Move(Transform, new Vector3(endPos, 0), flayTime, local: true).SetEase(Ease.InOutQuad).OnComplete(() =>
        {
            finished?.Invoke();
            var endEffect = EndEffect ?? (isUseCommon ? CommonEndEffectPath : null);
            if (endEffect != null) PlaceEffect(endEffect, endPos);
            GameObject.Destroy(GameObject);
        });
        Runtime.Tweens.Scale(Transform, new Vector3(0.1f), flayTime).SetEase(Ease.InQuad);
    }

    private void PlaceEffect(string path, Vector2 anchoredPosition)
    {
        if (ResourceLoadTools.Instance.Load<GameObject>(path) is not { } effect) return;
        effect.Transform.SetParent(Transform.Parent, worldPositionStays: false);
        effect.Transform.LocalScale = Vector3.One;
        RectTransform.Of(effect).AnchoredPosition = anchoredPosition;
    }
}
