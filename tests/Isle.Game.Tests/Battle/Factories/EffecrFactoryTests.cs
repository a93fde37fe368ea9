/*
 * Checks the effects that EffecrFactory creates: where they are parented, how they are placed and
 * scaled, which animation state they enter and whether they go away. The constructor sets up a
 * headless world and registers the content before a test asks the factory for an effect. Soldier
 * effects hang under a plain container, while the hero and unlock effects need the canvas
 * hierarchy that UiScreen builds.
 */
using System.Numerics;
using Isle.Engine;
using Isle.Engine.Animation;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Battle;
using Isle.Game.Content;
using Isle.Game.Content.Factories;
using Isle.Game.Content.Ui;
using Isle.Game.Content.Units;
using Isle.Testing;
using Tessaly;

namespace Isle.Game.Tests.Battle.Factories;

public sealed class EffecrFactoryTests : GameTestBase
{
    public EffecrFactoryTests()
    {
        // Self-removing effects wait on the wall clock, which here follows the frames.
        HeadlessStart.World(Settings, new DateTime(2024, 5, 1, 9, 0, 0));
        AudioContent.Register();
        UiContent.Register();
        UnitContent.Register();
        FactoryEffectContent.Register();
    }

    [Fact]
    public void The_appear_effect_plays_under_its_container_at_the_world_position_sized_by_the_volume()
    {
        var container = new GameObject("Soldiers");
        // The container stands off the origin so that world and local positions differ: world (12,
        // 0.5, -4) is (2, 0.5, 1) relative to it, and a mix-up of the two would fail.
        container.Transform.Position = new Vector3(10, 0, -5);
        var position = new Vector3(12, 0.5f, -4);

        EffecrFactory.Instance.CreateSoldierEffect(SoldierEffect.Resurrection, container.Transform, position, 1.4f);

        var effect = Assert.Single(container.Transform.Children);
        Assert.Equal("appearEffect", effect.GameObject.Name);
        Assert.Equal(position, effect.Position);
        Assert.Equal(new Vector3(1.4f), effect.LocalScale);
    }

    [Fact]
    public void An_effect_without_a_template_path_is_logged_and_shows_nothing()
    {
        var container = new GameObject("Soldiers");

        // The cast yields an enum value for which the factory has no path; C# does not check such
        // casts.
        EffecrFactory.Instance.CreateSoldierEffect((SoldierEffect)7, container.Transform, Vector3.Zero, 1);

        Assert.Empty(container.Transform.Children);
        // Reads just the newest log line, so this message has to be the last thing logged by the
        // call.
        Assert.Contains("没有配置对应路径", Runtime.Log.RecentLines.Last());
    }

    [Theory]
    [InlineData(true, LevelUpEffectTemplate.FlourishState)]
    [InlineData(false, LevelUpEffectTemplate.IdleState)]
    public void The_level_up_effect_plays_its_flourish_only_for_a_level_up(bool isLevelUp, string state)
    {
        var screen = UiScreen();

        var effect = EffecrFactory.Instance.CreateHeroLevelUpEffect(isLevelUp, screen)!;
        // The animator's state is read one frame after creation, not straight after the call.
        StepFrame();

        Assert.Same(screen, effect.Transform.Parent);
        Assert.Equal(Vector2.Zero, RectTransform.Of(effect).AnchoredPosition);
        Assert.Equal(state, effect.GetComponent<Animator>()!.CurrentStateName);
    }

    [Fact]
    public void The_unlock_burst_shows_at_its_anchored_position_and_then_removes_itself()
    {
        var screen = UiScreen();

        var effect = EffecrFactory.Instance.ShowCommonUnlockEffect(new Vector2(120, -340), screen)!;

        Assert.Same(screen, effect.Transform.Parent);
        Assert.Equal(new Vector2(120, -340), RectTransform.Of(effect).AnchoredPosition);
        // Runs 0.1 s past the effect's length, so its own timed removal is over when IsAlive is
        // read.
        Play.For(UnlockEffectTemplate.Length + 0.1f);
        Assert.False(effect.IsAlive);
    }

    /// <summary>
    /// Returns a stretched rect below a canvas, so that anchored positions have a UI parent to
    /// refer to.
    /// </summary>
    private static Transform UiScreen()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        return UiBuild.Stretched("HeroScreen", canvas.Transform).Transform;
    }
}
