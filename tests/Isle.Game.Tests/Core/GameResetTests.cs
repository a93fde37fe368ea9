/*
 * Checks that GameReset.Reset leaves nothing of the previous game reachable: plain singletons,
 * scene singletons, scene objects and bus subscriptions. Each test takes hold of something before
 * the reset and compares it with what the same access gives afterwards.
 */
using Isle.Engine;
using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Tests.Core;

public sealed class GameResetTests : GameTestBase
{
    [Fact]
    public void Reset_forgets_services_and_scene_singletons_and_clears_the_scene()
    {
        var service = Service.Instance;
        var component = SceneService.Instance;

        GameReset.Reset(Settings);

        Assert.NotSame(service, Service.Instance);
        Assert.True(component.IsDestroyed);
        // Must come before the check of the roots: reaching Instance creates the new object, which
        // is then the only root.
        var fresh = SceneService.Instance;
        Assert.NotSame(component, fresh);
        Assert.Equal([fresh.GameObject], Runtime.Scene.Roots);
    }

    [Fact]
    public void Reset_drops_every_listener_and_the_kinds_of_names()
    {
        var calls = new List<string>();
        EventCenter.Instance.AddListener(EventKey.StartStage, () => calls.Add("old"));

        GameReset.Reset(Settings);
        EventCenter.Instance.EventTrigger(EventKey.StartStage);
        // Accepted only if the name's former kind, without an argument, is forgotten as well as
        // its listener.
        EventCenter.Instance.AddListener<int>(EventKey.StartStage, _ => calls.Add("new"));
        EventCenter.Instance.EventTrigger(EventKey.StartStage, 1);

        Assert.Equal(["new"], calls);
    }

    [Fact]
    public void A_service_first_reached_while_the_old_scene_is_torn_down_is_forgotten_too()
    {
        // The probe reaches the service from OnDestroy, during the reset itself. Services
        // forgotten only before the scene was cleared would let this instance survive.
        new GameObject("probe").AddComponent<TeardownProbe>();

        GameReset.Reset(Settings);

        Assert.NotNull(TeardownProbe.SeenOnDestroy);
        Assert.NotSame(TeardownProbe.SeenOnDestroy, Service.Instance);
    }

    public sealed class Service : SingletonBase<Service>;

    public sealed class SceneService : ComponentSingletonBase<SceneService>;

    public sealed class TeardownProbe : Behaviour
    {
        /// <summary>
        /// Static, so that the test can read it after the probe is destroyed.
        /// </summary>
        public static Service? SeenOnDestroy { get; private set; }

        protected override void OnDestroy() => SeenOnDestroy = Service.Instance;
    }
}
