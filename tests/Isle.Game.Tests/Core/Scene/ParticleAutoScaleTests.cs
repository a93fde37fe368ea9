/*
 * Checks ParticleAutoScale, which gathers the particle effects below its object and scales, shows
 * or hides them together. Build makes a chain of root, sparks and smoke, and the tests act on it
 * through the component on the root.
 */
using System.Numerics;
using Isle.Engine;
using Isle.Engine.Effects;
using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Tests.Core.Scene;

public sealed class ParticleAutoScaleTests : GameTestBase
{
    private static (ParticleAutoScale Scaler, ParticleEffect Sparks, ParticleEffect Smoke) Build()
    {
        var root = new GameObject("hit effect");
        root.Transform.LocalScale = new Vector3(3);
        var sparks = new GameObject("sparks").AddComponent<ParticleEffect>();
        sparks.Transform.SetParent(root.Transform, worldPositionStays: false);
        var smoke = new GameObject("smoke");
        smoke.Transform.SetParent(sparks.Transform, worldPositionStays: false);
        // Hidden before the search, so one that skips inactive objects would miss it.
        smoke.SetActive(false);
        var smokeEffect = smoke.AddComponent<ParticleEffect>();
        // The scaler is added last, when both effects are in place for it to find.
        return (root.AddComponent<ParticleAutoScale>(), sparks, smokeEffect);
    }

    [Fact]
    public void It_finds_every_effect_below_it_even_hidden_ones()
    {
        var (scaler, sparks, smoke) = Build();
        Assert.Equal([sparks, smoke], scaler.ParticleSystems);
    }

    [Fact]
    public void Scale_sets_each_effect_and_the_rate_from_the_objects_own_scale()
    {
        var (scaler, sparks, smoke) = Build();
        Assert.Equal(1f, scaler.Rate);
        scaler.Scale = 1.5f;
        Assert.Equal(new Vector3(1.5f), sparks.Transform.LocalScale);
        // Smoke sits below sparks and still gets 1.5 as its own local scale; the value is set, not
        // multiplied down the tree.
        Assert.Equal(new Vector3(1.5f), smoke.Transform.LocalScale);
        // The root's scale of 3 divided by the new 1.5 gives 2.
        Assert.Equal(2f, scaler.Rate);
    }

    [Fact]
    public void Show_and_hide_switch_every_effect_object()
    {
        var (scaler, sparks, smoke) = Build();
        scaler.IsParticleShow = true;
        Assert.True(smoke.GameObject.ActiveSelf);
        scaler.IsParticleShow = false;
        Assert.False(sparks.GameObject.ActiveSelf);
        Assert.False(smoke.GameObject.ActiveSelf);
    }
}
