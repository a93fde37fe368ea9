using Isle.Engine.Scene;

namespace Isle.Engine.Animation;

/// <summary>
/// Writes a state's clip onto one object: finds the tracks' targets under it once, and blends a
/// cross-fade from the pose held when the fade began into the new state's clip.
/// </summary>
internal sealed class AnimatorPose(Animator animator, AnimatorController controller)
{
    private readonly PoseValue[] _fadeFrom = new PoseValue[controller.MaxTrackCount];
    private Transform?[]? _targets;
    private float _fadeDuration;
    private float _fadeElapsed;

    /// <summary>Captures the current values of <paramref name="next"/>'s targets to blend from over <paramref name="duration"/> seconds.</summary>
    public void BeginFade(AnimatorState next, float duration)
    {
        var targets = Targets;
        var tracks = next.Clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var target = targets[next.TrackTargets[i]];
            if (target != null) _fadeFrom[i] = tracks[i].Capture(target);
        }
        _fadeDuration = duration;
        _fadeElapsed = 0;
    }

    public void StopFade() => _fadeDuration = 0;

    public void AdvanceFade(float seconds)
    {
        if (_fadeDuration <= 0) return;
        _fadeElapsed += seconds;
        if (_fadeElapsed >= _fadeDuration) _fadeDuration = 0;
    }

    public void Apply(AnimatorState state, float clipTime)
    {
        var targets = Targets;
        var tracks = state.Clip.Tracks;
        var weight = _fadeDuration > 0 ? _fadeElapsed / _fadeDuration : 1f;
        for (var i = 0; i < tracks.Count; i++)
        {
            var target = targets[state.TrackTargets[i]];
            if (target == null || target.ObjectDestroyed) continue;
            tracks[i].Apply(target, clipTime, in _fadeFrom[i], weight);
        }
    }

    private Transform?[] Targets => _targets ??= FindTargets();

    private Transform?[] FindTargets()
    {
        var root = animator.Transform;
        var paths = controller.TargetPaths;
        var targets = new Transform?[paths.Count];
        for (var i = 0; i < paths.Count; i++)
        {
            targets[i] = paths[i].Length == 0 ? root : root.Find(paths[i]);
            if (targets[i] == null)
                Runtime.Log.Warning($"animator on '{animator.Name}': controller '{controller.Name}' animates '{paths[i]}', which is not under the object; that track is skipped");
        }
        return targets;
    }
}
