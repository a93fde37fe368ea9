using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Tweening;
using Isle.Engine.Ui;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// The new-piece pop-up: it opens with a block in its middle; once it has come in
/// ("GetBlockWindowBlockStartMove") the block flies to where the new piece belongs while the
/// pop-up fades, the piece appears on arrival, and when the pop-up has gone
/// ("GetBlockWindowBlockEndMove") it closes.
/// </summary>
public sealed class GetBlockWindow : Behaviour
{
    public const float OpenSeconds = 0.45f;
    public const float HoldSeconds = 0.35f;
    public const float FadeSeconds = 0.4f;
    public const string HiddenLine = "隐藏了";

    /// <summary>The flying block; set with the scene.</summary>
    public RectTransform? BlockMove;

    /// <summary>The pop-up's panel, which opens and fades; set with the scene.</summary>
    public CanvasGroup? panel;

    public float blockMoveToTargetTime = 1.5f;

    /// <summary>Where the block flies to, on the canvas.</summary>
    public Vector2 targetPos;

    public GameObject? targetBlock;
    public Action? moveFinished;
    public Action? playFinished;

    /// <summary>Opens the pop-up and flies its block to <paramref name="target"/>, where <paramref name="targetObj"/> then appears.</summary>
    public void MoveToTarget(Vector2 target, GameObject targetObj, Action? onMoveFinished, Action? onPlayFinished)
    {
        targetPos = target;
        targetBlock = targetObj;
        moveFinished = onMoveFinished;
        playFinished = onPlayFinished;
        targetObj.SetActive(false);
        ShowWinow();
    }

    public void ShowWinow()
    {
        GameObject.SetActive(true);
        if (BlockMove != null)
        {
            BlockMove.AnchoredPosition = Vector2.Zero;
            BlockMove.Transform.LocalScale = Vector3.Zero;
            Runtime.Tweens.Scale(BlockMove.Transform, Vector3.One, OpenSeconds).SetEase(Ease.OutBack);
        }
        if (panel != null)
        {
            panel.Alpha = 0;
            Runtime.Tweens.Fade(panel, 1, OpenSeconds * 0.6f);
        }
        // The opening has come in once the block has grown and been seen.
        TimerTools.Instance.AddTimeTask(() => EventCenter.Instance.EventTrigger(EventKey.GetBlockWindowBlockStartMove), OpenSeconds + HoldSeconds, TimeUnit.Second, 1);
    }

    public void HideWindow() => GameObject.SetActive(false);

    protected override void OnEnable()
    {
        EventCenter.Instance.AddListener(EventKey.GetBlockWindowBlockStartMove, Event_StartMove);
        EventCenter.Instance.AddListener(EventKey.GetBlockWindowBlockEndMove, Event_EndMove);
    }

    protected override void OnDisable()
    {
        EventCenter.Instance.RemoveListener(EventKey.GetBlockWindowBlockStartMove, Event_StartMove);
        EventCenter.Instance.RemoveListener(EventKey.GetBlockWindowBlockEndMove, Event_EndMove);
    }

    private void Event_StartMove()
    {
        if (panel != null) Runtime.Tweens.Fade(panel, 0, FadeSeconds);
        if (BlockMove == null)
        {
            Arrive();
            return;
        }
        var parentCentre = BlockMove.ParentRect?.GetCanvasRect().Center ?? Vector2.Zero;
        var local = BlockMove.CanvasDeltaToLocal(targetPos - parentCentre);
        Runtime.Tweens.Move(BlockMove.Transform, new Vector3(local, 0), blockMoveToTargetTime, local: true).SetEase(Ease.InOutCubic).OnComplete(Arrive);
        Runtime.Tweens.Scale(BlockMove.Transform, new Vector3(0.35f), blockMoveToTargetTime).SetEase(Ease.InQuad);
    }

    private void Arrive()
    {
        targetBlock?.SetActive(true);
        moveFinished?.Invoke();
        EventCenter.Instance.EventTrigger(EventKey.GetBlockWindowBlockEndMove);
    }

    private void Event_EndMove()
    {
        Runtime.Log.Info(HiddenLine);
        playFinished?.Invoke();
        HideWindow();
    }
}
