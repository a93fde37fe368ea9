/*
 * Checks the flight of lobbed, straight and beam projectiles from launch to landing. Bullet builds
 * a projectile under the shared _unit, SetPos launches it from start to end, and the tests then
 * step frames and read its position. The fields set in Bullet must be in place before SetPos,
 * which works out flight time, direction and arc from them. After a landing the projectile itself
 * is gone, so AssertHitAt looks for the hit effect under _unit instead.
 */
using System.Numerics;
using Isle.Engine.Scene;
using Isle.Game.Battle;

namespace Isle.Game.Tests.Battle;

public sealed class BulletFlightTests : BattleTestBase
{
    private readonly GameObject _unit;

    public BulletFlightTests() => _unit = new GameObject("unit");

    private BulletBase Bullet<T>(BulletType flight, float speed, float height = 16f) where T : BulletBase, new()
    {
        var body = new GameObject("bullet");
        body.Transform.SetParent(_unit.Transform);
        var bullet = body.AddComponent<T>();
        bullet.bulletType = flight;
        bullet.speed = speed;
        bullet.height = height;
        using (Isle.Engine.Runtime.Scene.BuildDetached()) bullet.bulletEffect = new GameObject("hit");
        return bullet;
    }

    [Fact]
    public void A_lobbed_projectile_takes_the_gravity_that_lands_it_in_the_time_a_straight_one_would_take()
    {
        var bullet = Bullet<ParabolaBullet>(BulletType.Parabola, speed: 10);

        bullet.SetPos(Vector3.Zero, new Vector3(10, 0, 0));

        // The flight takes 10 units / 10 per second = 1 s, half of it climbing. Rising 16 in 0.5 s
        // needs a gravity of 2 * 16 / 0.25 = 128 downwards, and a launch speed of 128 * 0.5 = 64
        // upwards.
        Assert.Equal(-128f, bullet.gravity, 3);
        Assert.Equal(1f, bullet.GetBulletMoveTime(), 5);
        Assert.Equal(0.5f, bullet.path!.upTime, 5);
        Assert.Equal(0.5f, bullet.path.downTime, 5);
        Assert.True(bullet.path.isClampStartEnd);
        Assert.True(Vector3.Distance(new Vector3(10, 64, 0), bullet.path.velocityStart) < 1e-3f);
    }

    [Fact]
    public void A_lobbed_projectile_follows_its_arc_and_lands_on_the_end_when_its_flight_time_is_up()
    {
        var bullet = Bullet<ParabolaBullet>(BulletType.Parabola, speed: 10);
        bullet.SetPos(Vector3.Zero, new Vector3(10, 0, 0));

        Step(0.5f);
        Assert.True(Vector3.Distance(new Vector3(5, 16, 0), bullet.Transform.Position) < 0.01f);
        Assert.True(bullet.Transform.Forward.X > 0.99f, "at the top it flies level");
        // Stops one frame short of the full second, so the next StepFrame is the one that must
        // land the projectile, neither earlier nor later.
        Step(0.5f - Dt);
        Assert.True(bullet.IsAlive);
        StepFrame();

        Assert.True(bullet.GameObject.IsDestroyed);
        AssertHitAt(new Vector3(10, 0, 0));
    }

    [Fact]
    public void A_straight_projectile_flies_at_its_speed_and_is_gone_in_the_frame_that_finds_it_past_its_end()
    {
        var end = new Vector3(0, 0, 20);
        var bullet = Bullet<Soldier001Bullet>(BulletType.Linear, speed: 10);
        bullet.SetPos(Vector3.Zero, end);
        Assert.Equal(2f, bullet.GetBulletMoveTime(), 5);
        Assert.Equal(Vector3.UnitZ, bullet.moveDir);

        var frames = 0;
        while (bullet.IsAlive && frames < 1000)
        {
            // Taken ahead of the step because arrival is judged on the position the frame starts
            // from. The flight starts at the origin, so end doubles as the flight direction, and a
            // negative dot product means the projectile has passed it.
            var before = bullet.Transform.Position;
            StepFrame();
            frames++;
            // Each frame checks for arrival before moving: a projectile at or beyond the end lands and moves no more.
            var reachedBefore = Vector3.Dot(end, end - before) < 0 || Vector3.Distance(before, end) <= bullet.hole;
            Assert.Equal(reachedBefore, bullet.GameObject.IsDestroyed);
        }

        // 20 units at 10 per second take 2 s, or 120 frames; the range leaves room for the extra
        // frame that finds the arrival and for rounding.
        Assert.InRange(frames, 120, 122);
        AssertHitAt(end);
    }

    [Fact]
    public void A_beam_shot_stays_where_it_was_placed()
    {
        var bullet = Bullet<LinearBullet>(BulletType.Linear, speed: 10);
        bullet.SetPos(new Vector3(1, 1, 1), new Vector3(5, 1, 1));

        // Runs well past the 4 / 10 = 0.4 s flight time, which is still computed although this
        // projectile does not move.
        Step(1f);

        Assert.Equal(new Vector3(1, 1, 1), bullet.Transform.Position);
        Assert.Equal(0.4f, bullet.GetBulletMoveTime(), 5);
    }

    private void AssertHitAt(Vector3 end)
    {
        var hit = Assert.Single(_unit.Transform.Children, child => child.GameObject.Name == "hit");
        Assert.Equal(end, hit.Position);
    }
}
