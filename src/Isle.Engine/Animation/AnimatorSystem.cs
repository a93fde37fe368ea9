using Isle.Engine.Hosting;
using Isle.Engine.Timing;

namespace Isle.Engine.Animation;

/// <summary>
/// Steps every enabled <see cref="Animator"/> once a frame, after the tweens. Animators join
/// when enabled and leave when disabled or destroyed; one enabled during the step waits for the
/// next frame. An animator whose listener throws is logged and the others go on.
/// </summary>
public static class AnimatorSystem
{
    private static readonly List<Animator?> Playing = new();
    private static FrameLoop? _installedOn;
    private static bool _hasGaps;

    /// <summary>Registers the step on <paramref name="loop"/>; installing twice on the same loop does nothing.</summary>
    public static void Install(FrameLoop loop)
    {
        if (ReferenceEquals(_installedOn, loop)) return;
        _installedOn = loop;
        loop.AddSystem(FramePhase.AfterTweens, Step);
    }

    internal static void Add(Animator animator)
    {
        if (animator.SystemSlot >= 0) return;
        animator.SystemSlot = Playing.Count;
        Playing.Add(animator);
    }

    internal static void Remove(Animator animator)
    {
        var slot = animator.SystemSlot;
        if (slot < 0) return;
        animator.SystemSlot = -1;
        if (slot >= Playing.Count || Playing[slot] != animator) return;
        Playing[slot] = null;
        _hasGaps = true;
    }

    private static void Step(GameTime time)
    {
        if (_hasGaps) Compact();
        var count = Playing.Count;
        for (var i = 0; i < count; i++)
        {
            var animator = Playing[i];
            if (animator == null) continue;
            if (animator.IsDestroyed)
            {
                // Destroyed without being disabled (a scene torn down at once).
                Remove(animator);
                continue;
            }
            try
            {
                animator.Advance(animator.UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
            }
            catch (Exception e)
            {
                Runtime.Log.Error($"animator on '{animator.Name}' failed this frame: {e}");
            }
        }
    }

    /// <summary>Closes the gaps left by animators that stopped, keeping the others in order.</summary>
    private static void Compact()
    {
        var kept = 0;
        for (var i = 0; i < Playing.Count; i++)
        {
            var animator = Playing[i];
            if (animator == null) continue;
            animator.SystemSlot = kept;
            Playing[kept++] = animator;
        }
        Playing.RemoveRange(kept, Playing.Count - kept);
        _hasGaps = false;
    }
}
