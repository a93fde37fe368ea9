using System.Numerics;
using Isle.Engine;
using Isle.Engine.Animation;
using Isle.Engine.Scene;
using Isle.Engine.Tweening;
using Tessaly;

namespace Isle.Game.Island;

public sealed partial class StageSceneCtl
{
    public const string helicopterPath = "prefab/Island/helicopter";
    public const string parachutePath = "prefab/person/parachute/parachute";

    /// <summary>The parachute animation's trigger, fired when it reaches the island.</summary>
    public const string ParachuteOpenTrigger = "open";

    /// <summary>The parachute animation's last state; the parachute is gone when it gets there.</summary>
    public const string ParachuteGoneState = "Gone";

    private readonly List<GameObject> _parachutes = new();
    private GameObject? _helicopter;
    private Tween? _helicopterFlight;

    /// <summary>Counts the openings, so a helicopter that arrives after its stage was cleared is dropped.</summary>
    private int _opening;

    /// <summary>The helicopter while it is on screen.</summary>
    public GameObject? Helicopter => _helicopter;

    /// <summary>The helicopter flies in from its start point to its end point, then "HelicopterShowFinish" is raised.</summary>
    public void ShowHelicopter()
    {
        var opening = _opening;
        ResourceLoadTools.Instance.LoadAsync<GameObject>(helicopterPath, helicopter =>
        {
            if (opening != _opening || IsDestroyed)
            {
                GameObject.Destroy(helicopter);
                return;
            }
            if (helicopter == null)
            {
                Runtime.Log.Error($"the helicopter template {helicopterPath} is missing; the opening goes on without it");
                EventCenter.Instance.EventTrigger(EventKey.HelicopterShowFinish);
                return;
            }
            DestroyHelicopter();
            _helicopter = helicopter;
            helicopter.Transform.SetParent(HelicopterContainer, worldPositionStays: false);
            helicopter.Transform.Position = HelicopterStartPos.Position;
            helicopter.Transform.Rotation = HelicopterStartPos.Rotation;
            _helicopterFlight = Runtime.Tweens.Move(helicopter.Transform, HelicopterEndPos.Position, PlanFlayTime)
                .SetEase(Ease.OutQuad)
                .OnComplete(() => EventCenter.Instance.EventTrigger(EventKey.HelicopterShowFinish));
        });
    }

    public void DestroyHelicopter()
    {
        _helicopterFlight?.Kill();
        _helicopterFlight = null;
        GameObject.Destroy(_helicopter);
        _helicopter = null;
    }

    /// <summary>
    /// Drops a parachute from its start point onto <paramref name="tsrgetPos"/>; on arrival it opens,
    /// and its animation raises "ParachuteOpened" (the soldiers under it appear).
    /// </summary>
    public void CreateParachute(Vector3 tsrgetPos)
    {
        var parachute = ResourceLoadTools.Instance.Load<GameObject>(parachutePath);
        if (parachute == null)
        {
            Runtime.Log.Error($"the parachute template {parachutePath} is missing; the soldiers appear without it");
            TimerTools.Instance.AddTimeTask(() => EventCenter.Instance.EventTrigger(EventKey.ParachuteOpened), ParachuteMoveTime, TimeUnit.Second, 1);
            return;
        }
        _parachutes.Add(parachute);
        parachute.Transform.SetParent(ParachuteContainer, worldPositionStays: false);
        parachute.Transform.LocalPosition = ParachuteStartPos.Position;
        var animator = parachute.GetComponent<Animator>();
        if (animator != null) animator.StateEntered += state =>
        {
            if (state == ParachuteGoneState) RemoveParachute(parachute);
        };
        Runtime.Tweens.Move(parachute.Transform, tsrgetPos, ParachuteMoveTime)
            .SetEase(Ease.Linear)
            .OnComplete(() => animator?.SetTrigger(ParachuteOpenTrigger));
    }

    /// <summary>
    /// The balance meter stopped: the camera glides to the puzzle view; once there the helicopter
    /// leaves and "CameraArriveLowest" is raised.
    /// </summary>
    private void OnBalanceStop(float value)
    {
        CameraCtl.Instance.MoveCameraToPuzzle(CameraMoveTime, () =>
        {
            cameraPosType = CameraPosType.Special;
            DestroyHelicopter();
            EventCenter.Instance.EventTrigger(EventKey.CameraArriveLowest);
        }, isLowest: _stageBlockNum < 5);
    }

    private void RemoveParachute(GameObject parachute)
    {
        _parachutes.Remove(parachute);
        GameObject.Destroy(parachute);
    }

    private void ClearOpening()
    {
        _opening++;
        DestroyHelicopter();
        foreach (var parachute in _parachutes) GameObject.Destroy(parachute);
        _parachutes.Clear();
    }
}
