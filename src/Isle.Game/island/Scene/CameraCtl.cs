using System.Numerics;
using Isle.Engine;
using Isle.Engine.CameraRig;
using Isle.Engine.Scene;
using Isle.Engine.Tweening;

namespace Isle.Game.Island;

/// <summary>
/// Moves the stage camera through the phases of a stage: its start place while the stage loads,
/// the puzzle view once the balance meter stops, a lifted view while a block is held, the rush as
/// the boss comes and the hit as the boss island strikes. It drives five values of the camera rig:
/// the place on its track, the path offset, the aim's height and depth, and the field of view.
/// </summary>
public sealed class CameraCtl : Behaviour
{
    /// <summary>The field of view for stages whose target is wider or higher than 6 cells.</summary>
    public const float LargeStageFieldOfView = 36f;

    private static CameraCtl? _instance;

    /// <summary>The rig of the stage camera (set in the scene).</summary>
    public CameraDolly virtualCamera = null!;

    /// <summary>The track place at the start of a stage (set in the scene).</summary>
    public float startCameraPos;

    public float puzzleCameraPos = 3;

    public float rushCameraPos = 4;

    public float rushCameraTime = 1;

    public float rushTOOy = 3;

    public float rushFOV = 60;

    public float hitCameraPos = 5;

    public float fightPos = 6;

    public float hitCameraTime = 0.1f;

    public float hitTOOz = -10;

    public float hitTOOzTime = 2;

    /// <summary>The aim height of the hit view (set in the scene).</summary>
    public float hitTOOy;

    /// <summary>Seconds to reach the hit view's aim height (set in the scene).</summary>
    public float hitTOOyTime;

    public Vector3 pazzleCamPos = new(-20, 20, 20);

    public float pazzleCamMoveTime = 0.7f;

    /// <summary>The camera tweens of the last moves, until they finish.</summary>
    public readonly List<Tween> cameraTweens = new();

    private float _initialAimHeight;
    private float _initialAimDepth;
    private float _initialFieldOfView;

    /// <summary>The stage camera's controller; only there once the stage scene is built.</summary>
    public static CameraCtl Instance =>
        _instance is { IsAlive: true } instance ? instance : throw new InvalidOperationException("the stage camera does not exist: build the stage scene first");

    protected override void Awake()
    {
        _instance = this;
        // The rig as the scene set it: its aim and field of view are the ones every stage starts from.
        _initialAimHeight = virtualCamera.AimOffset.Y;
        _initialAimDepth = virtualCamera.AimOffset.Z;
        _initialFieldOfView = virtualCamera.FieldOfView;
    }

    /// <summary>
    /// The camera's place at the start of a stage: whatever still moves stops, the track place, aim
    /// and path offset go back to their start values, and large stages get a wider view.
    /// </summary>
    public void MoveCameraToStart(bool isLartge)
    {
        foreach (var tween in cameraTweens) tween.Kill();
        cameraTweens.Clear();
        virtualCamera.Enabled = true;
        virtualCamera.TrackPosition = startCameraPos;
        // A stage left while the held-block offset was still easing back (the pause stops game time)
        // would otherwise keep that offset for the whole next stage.
        virtualCamera.PathOffset = Vector3.Zero;
        virtualCamera.AimOffset = virtualCamera.AimOffset with { Y = _initialAimHeight, Z = _initialAimDepth };
        virtualCamera.FieldOfView = isLartge ? LargeStageFieldOfView : _initialFieldOfView;
    }

    /// <summary>Glides along the track to the puzzle view over <paramref name="time"/> seconds, then calls <paramref name="finish"/>. <paramref name="isLowest"/> is not used.</summary>
    public void MoveCameraToPuzzle(float time, Action? finish, bool isLowest)
    {
        var tween = TrackTo(puzzleCameraPos, time);
        if (finish != null) tween.OnComplete(finish);
    }

    /// <summary>The rush as the boss approaches: further along the track, aim raised, view widened.</summary>
    public void MoveCameraToRush()
    {
        TrackTo(rushCameraPos, rushCameraTime);
        AimHeightTo(rushTOOy, rushCameraTime);
        Keep(Runtime.Tweens.Value(virtualCamera.FieldOfView, rushFOV, rushCameraTime, v => virtualCamera.FieldOfView = v));
    }

    /// <summary>The boss island strikes: a jolt along the track, the aim swinging towards the boss side.</summary>
    public void MoveCameraToHit()
    {
        virtualCamera.TrackPosition = hitCameraPos;
        TrackTo(fightPos, hitCameraTime);
        Keep(Runtime.Tweens.Value(virtualCamera.AimOffset.Z, hitTOOz, hitTOOzTime, v => virtualCamera.AimOffset = virtualCamera.AimOffset with { Z = v }));
        AimHeightTo(hitTOOy, hitTOOyTime);
    }

    /// <summary>A block was picked: the camera lifts to the held-block view.</summary>
    public void ChangeToPazzleCameraPos() => PathOffsetTo(Vector3.Zero, pazzleCamPos);

    /// <summary>The block was let go: the camera comes back from the held-block view.</summary>
    public void ChangeToNormalCameraPos() => PathOffsetTo(pazzleCamPos, Vector3.Zero);

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    private Tween TrackTo(float position, float time) =>
        Keep(Runtime.Tweens.Value(virtualCamera.TrackPosition, position, time, v => virtualCamera.TrackPosition = v));

    private void AimHeightTo(float height, float time) =>
        Keep(Runtime.Tweens.Value(virtualCamera.AimOffset.Y, height, time, v => virtualCamera.AimOffset = virtualCamera.AimOffset with { Y = v }));

    private void PathOffsetTo(Vector3 from, Vector3 to) =>
        Keep(Runtime.Tweens.Value(from, to, pazzleCamMoveTime, v => virtualCamera.PathOffset = v));

    private Tween Keep(Tween tween)
    {
        cameraTweens.RemoveAll(t => !t.IsActive);
        cameraTweens.Add(tween.SetTarget(virtualCamera));
        return tween;
    }
}
