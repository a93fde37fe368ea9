/*
 * Checks tweens as the running engine drives them: a test starts one through Runtime.Tweens, lets
 * frames pass and looks at the target, the callbacks and the number still active. Sixty frames
 * make one second, so frame counts translate directly into progress. The cases cover delay,
 * killing, destroyed targets, paused time and loops; the easing curves are checked directly,
 * without frames.
 */
using System.Numerics;
using Isle.Engine.Scene;
using Isle.Engine.Tweening;

namespace Isle.Engine.Tests.Tweening;

public sealed class TweenTests : EngineTest
{
    [Fact]
    public void A_move_reaches_its_end_and_then_calls_back_once()
    {
        var go = new GameObject("mover");
        var completions = 0;
        Runtime.Tweens.Move(go.Transform, new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        // Half of the one-second move, so linear progress stands near X = 5; the range leaves room
        // for a frame's step.
        Frames(30);
        Assert.InRange(go.Transform.Position.X, 4.9f, 5.1f);
        Assert.Equal(0, completions);
        // Makes 61 frames in all, one more than the duration needs, so float rounding can't leave
        // the tween just short of its end.
        Frames(31);
        Assert.Equal(new Vector3(10, 0, 0), go.Transform.Position);
        Assert.Equal(1, completions);
        Assert.Equal(0, Runtime.Tweens.ActiveCount);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_ends()
    {
        var go = new GameObject("mover");
        Runtime.Tweens.Scale(go.Transform, new Vector3(3), 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        // Changes the scale during the delay. After 45 frames, 30 of them delay, the tween is
        // halfway from 2 to 3, at 2.5; had it taken the start value 1 at creation, it would be at
        // 2.
        go.Transform.LocalScale = new Vector3(2);
        Frames(45);
        Assert.InRange(go.Transform.LocalScale.X, 2.45f, 2.55f);
    }

    [Fact]
    public void Killing_stops_without_callback_unless_asked_to_complete()
    {
        var go = new GameObject("mover");
        var calls = 0;
        var a = Runtime.Tweens.Move(go.Transform, new Vector3(0, 0, 8), 1f).OnComplete(() => calls++);
        Frames(10);
        a.Kill();
        var stoppedAt = go.Transform.Position;
        Frames(60);
        Assert.Equal(stoppedAt, go.Transform.Position);
        Assert.Equal(0, calls);

        Runtime.Tweens.Move(go.Transform, new Vector3(0, 0, 9), 1f).OnComplete(() => calls++);
        // Completing acts at once, with no frame in between: the target jumps to its end and the
        // callback runs. The result of 1 counts the new tween only, as the one killed earlier is
        // gone.
        Assert.Equal(1, Runtime.Tweens.Kill(go.Transform, complete: true));
        Assert.Equal(new Vector3(0, 0, 9), go.Transform.Position);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_die_with_it()
    {
        var go = new GameObject("mover");
        var calls = 0;
        Runtime.Tweens.Move(go.Transform, Vector3.One, 1f).OnComplete(() => calls++);
        GameObject.Destroy(go);
        // Runs half a second past the tween's duration, so a tween that outlived its target would
        // have called back by now.
        Frames(90);
        Assert.Equal(0, calls);
        Assert.Equal(0, Runtime.Tweens.ActiveCount);
    }

    [Fact]
    public void Paused_game_time_holds_tweens_except_those_on_unscaled_time()
    {
        float scaled = 0, unscaled = 0;
        Runtime.Tweens.Value(0, 1, 0.5f, v => scaled = v).SetEase(Ease.Linear);
        Runtime.Tweens.Value(0, 1, 0.5f, v => unscaled = v).SetEase(Ease.Linear).SetUpdate(ignoreTimeScale: true);
        Runtime.Time.TimeScale = 0;
        // Twice the tweens' duration in real frames: the unscaled one finishes, while the other
        // has had no time at all.
        Frames(60);
        Assert.Equal(0, scaled);
        Assert.Equal(1, unscaled);
    }

    [Fact]
    public void A_yoyo_loop_goes_there_and_back()
    {
        var values = new List<float>();
        var done = false;
        Runtime.Tweens.Value(0, 1, 0.5f, values.Add).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).OnComplete(() => done = true);
        // The first of the two loops takes 30 frames and ends at the far value 1. The second runs
        // back to 0, and only then does the completion callback come.
        Frames(30);
        Assert.Equal(1f, values.Max(), 3);
        Frames(31);
        Assert.True(done);
        Assert.Equal(0f, values[^1], 3);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.InOutSine)]
    public void Every_curve_starts_at_zero_and_ends_at_one(Ease ease)
    {
        // Only the ends are pinned: between them a curve such as OutBack goes beyond 1 on purpose.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
    }
}
