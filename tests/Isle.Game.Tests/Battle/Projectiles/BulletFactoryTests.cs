/*
 * Checks how BulletFactory makes projectiles from named templates, reuses landed ones and answers
 * questions about their speed. A projectile flies from start to end in distance divided by speed,
 * is switched off on landing and leaves a hit effect under the same parent; both then wait there
 * for the next shot. Names without a usable projectile template give null or an endless speed and
 * are logged, which BadNameLines counts in the recent log. The last test goes through the
 * projectile names that the unit templates carry.
 */
using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Game.Battle;
using Isle.Game.Content.Effects;
using Isle.Game.Content.Units;

namespace Isle.Game.Tests.Battle;

public sealed class BulletFactoryTests : BattleTestBase
{
    private const string BadName = "子弹的名字错误：";

    public BulletFactoryTests() => EffectContent.Register();

    /// <summary>
    /// Looks for the message together with the name, so bad names logged for other projectiles do
    /// not count.
    /// </summary>
    private static int BadNameLines(string name) => Runtime.Log.RecentLines.Count(line => line.Contains(BadName + name));

    [Fact]
    public void A_projectile_is_made_under_its_container_and_starts_its_flight()
    {
        var unit = new GameObject("unit");
        var start = new Vector3(1, 1, 0);
        var end = new Vector3(1, 1, 7);

        var bullet = BulletFactory.Instance.CreateBullet(UnitBulletNames.RifleBullet, start, end, unit.Transform);

        Assert.IsType<Soldier001Bullet>(bullet);
        Assert.Same(unit.Transform, bullet.Transform.Parent);
        Assert.Equal((start, end), (bullet.Transform.Position, bullet.endPos));
        // Start and end are 7 apart along z, so the flight lasts 7 / speed seconds, compared to
        // five decimals.
        Assert.Equal(7 / bullet.speed, bullet.GetBulletMoveTime(), 5);
    }

    [Theory]
    [InlineData(UnitBulletNames.RifleBullet)]
    [InlineData(UnitBulletNames.TankShell)]
    public void A_landed_projectile_and_its_played_hit_effect_serve_the_next_shots(string name)
    {
        var unit = new GameObject("unit");
        var first = BulletFactory.Instance.CreateBullet(name, Vector3.Zero, new Vector3(4, 0, 0), unit.Transform)!;
        // Goes 0.1 s past the landing. The projectile is then inactive but not destroyed, which is
        // what lets the second shot get the same object.
        Step(first.GetBulletMoveTime() + 0.1f);
        Assert.False(first.GameObject.ActiveSelf);
        var hit = Assert.Single(HitEffectsUnder(unit, first));
        // Within this second the hit effect has played out: it is switched off yet still alive,
        // ready for reuse.
        Step(1f);
        Assert.True(hit.IsAlive);
        Assert.False(hit.ActiveSelf);

        // Start and end differ from the first shot, so a reused projectile or hit effect that kept
        // its old position would be noticed.
        var again = BulletFactory.Instance.CreateBullet(name, new Vector3(0, 0, 1), new Vector3(0, 0, 6), unit.Transform)!;
        Assert.Same(first, again);
        Assert.True(again.GameObject.ActiveInHierarchy);
        Assert.Equal(new Vector3(0, 0, 1), again.Transform.Position);
        Step(again.GetBulletMoveTime() + 0.1f);

        // Still a single hit effect, the same object as before; a second one would show that the
        // pool was bypassed.
        Assert.Same(hit, Assert.Single(HitEffectsUnder(unit, first)));
        Assert.True(hit.ActiveSelf);
        Assert.Equal(new Vector3(0, 0, 6), hit.Transform.Position);
        Assert.All(hit.GetComponentsInChildren<Isle.Engine.Effects.ParticleEffect>(), effect => Assert.True(effect.ParticleCount > 0));
    }

    /// <summary>
    /// Picks children by the hit effect's name, because the projectile itself hangs under the same
    /// unit.
    /// </summary>
    private static List<GameObject> HitEffectsUnder(GameObject unit, BulletBase bullet) =>
        unit.Transform.Children.Select(child => child.GameObject).Where(child => child.Name == bullet.bulletEffect!.Name).ToList();

    [Fact]
    public void No_name_makes_no_projectile_and_an_unknown_name_is_logged()
    {
        Assert.Null(BulletFactory.Instance.CreateBullet(null, Vector3.Zero, Vector3.One, null));
        Assert.Null(BulletFactory.Instance.CreateBullet("Pebble", Vector3.Zero, Vector3.One, null));

        Assert.Equal(1, BadNameLines("Pebble"));
    }

    [Fact]
    public void The_speed_of_an_unknown_projectile_makes_its_damage_land_at_once_and_is_logged_every_time()
    {
        // Travel time is distance divided by speed, so with float.MaxValue it is practically zero
        // and damage does not wait for a flight.
        Assert.Equal(float.MaxValue, BulletFactory.Instance.BulletMoveSpeed("Pebble"));
        Assert.Equal(float.MaxValue, BulletFactory.Instance.BulletMoveSpeed("Pebble"));

        Assert.Equal(2, BadNameLines("Pebble"));
        // The fallback speed is not stored, which is why the second query logs again and the count
        // above is 2.
        Assert.DoesNotContain("Pebble", BulletFactory.Instance.bulletSpeeds.Keys);
    }

    [Fact]
    public void A_speed_is_read_from_the_template_once_and_kept()
    {
        var template = Runtime.Resources.Load<GameObject>(BulletFactory.solderBulletPrefabPathBase + UnitBulletNames.TankShell)!;
        var speed = template.GetComponent<BulletBase>()!.speed;

        Assert.Equal(speed, BulletFactory.Instance.BulletMoveSpeed(UnitBulletNames.TankShell));
        // Doubled after the first query, so the next one has to answer with the speed it kept.
        template.GetComponent<BulletBase>()!.speed = speed * 2;
        Assert.Equal(speed, BulletFactory.Instance.BulletMoveSpeed(UnitBulletNames.TankShell));
        StepFrame();
        // Asking for a speed must not leave a projectile behind at the top of the scene.
        Assert.DoesNotContain(Runtime.Scene.Roots, root => root.Name == UnitBulletNames.TankShell && root.IsAlive);
    }

    [Fact]
    public void A_template_that_is_no_projectile_is_refused_like_an_unknown_name()
    {
        // The template exists but carries no BulletBase, so loading succeeds and the refusal has
        // to come from the missing component.
        Runtime.Resources.RegisterTemplate(BulletFactory.solderBulletPrefabPathBase + "Rock", () => new GameObject("Rock"));

        Assert.Null(BulletFactory.Instance.CreateBullet("Rock", Vector3.Zero, Vector3.One, null));
        StepFrame();

        Assert.Equal(1, BadNameLines("Rock"));
        // Whatever was built from the refused template must be gone from the scene after one
        // frame.
        Assert.DoesNotContain(Runtime.Scene.Roots, root => root.Name == "Rock" && root.IsAlive);
    }

    [Fact]
    public void Every_projectile_a_unit_template_names_flies_and_leaves_a_hit_effect()
    {
        UnitContent.Register();
        // Gathers the projectile names from the unit templates; an empty name means that the unit
        // names no projectile, and names shared by several units are tried once.
        var names = UnitCatalog.Models
            .Select(model => Runtime.Resources.Load<GameObject>(model.PrefabPath)!.GetComponent<SolderControllerBase>()!.BulletName)
            .Where(name => name != "")
            .Distinct()
            .ToList();
        // Without this, an empty list would skip the loop and the test would pass without checking
        // anything.
        Assert.NotEmpty(names);
        foreach (var name in names)
        {
            var bullet = BulletFactory.Instance.CreateBullet(name, Vector3.Zero, new Vector3(6, 0, 0), null);
            Assert.True(bullet != null, name);
            Assert.True(bullet.speed > 0, name);
            Assert.True(bullet.bulletEffect != null, name);
            // Over a distance of 6 these limits allow speeds from 6 / 1 = 6 up to 6 / 0.05 = 120.
            Assert.InRange(bullet.GetBulletMoveTime(), 0.05f, 1f);
        }
    }
}
