using System.Numerics;
using Isle.Engine.Effects;
using Isle.Engine.Rendering;
using Isle.Engine.Resources;
using Isle.Engine.Scene;
using Isle.Game.Content.Island;
using Tessaly;

namespace Isle.Game.Content.Units;

/// <summary>
/// The effects of units: the puff of a fall, the flash of a hero's skill and the light a new unit
/// appears in. Each plays once and then removes itself.
/// </summary>
internal sealed class UnitEffects
{
    /// <summary>Where a new unit's appearance effect is loaded from.</summary>
    public const string AppearPath = "prefab/Effect/appearEffect";

    public const string DiePath = "prefab/person/Effect/dieEffect";

    public const string SkillPath = "prefab/person/Effect/skillEffect";

    private readonly Mesh _disc = new PartBuilder().Prism(Vector3.Zero, new Vector3(0, 0.02f, 0), 0.6f, 12, Color.White).Build("unit/effect/disc");
    private readonly Mesh _pillar = new PartBuilder().Prism(Vector3.Zero, new Vector3(0, 2.2f, 0), 0.42f, 8, Color.White).Build("unit/effect/pillar");

    public void Register(ResourceStore resources)
    {
        resources.RegisterTemplate(AppearPath, Appear);
        resources.RegisterTemplate(DiePath, Die);
        resources.RegisterTemplate(SkillPath, Skill);
    }

    /// <summary>A column of light with a widening ring at its foot and sparks rising.</summary>
    private GameObject Appear()
    {
        var root = SelfRemoving("appearEffect", 1.1f);
        Glow(root, "Ring", _disc, Color.FromHex("#9FEAFFCC"), 0.6f, 2.4f);
        Glow(root, "Pillar", _pillar, Color.FromHex("#CFF6FF80"), 0.8f, 1.25f);
        var sparks = Sparks(root, "Sparks", Color.FromHex("#E6FBFF"), Color.FromHex("#7FD8FF").WithAlpha(0));
        sparks.Burst = 18;
        sparks.StartSpeed = 3.2f;
        sparks.SpreadAngle = 30f;
        sparks.Gravity = new Vector3(0, -1.5f, 0);
        sparks.Lifetime = 0.8f;
        return root;
    }

    /// <summary>A puff of grey dust that drifts up.</summary>
    private static GameObject Die()
    {
        var root = SelfRemoving("dieEffect", 1.2f);
        var dust = Sparks(root, "Dust", Color.FromHex("#B9B4AAD0"), Color.FromHex("#8C877E").WithAlpha(0));
        dust.Burst = 14;
        dust.StartSpeed = 1.6f;
        dust.SpreadAngle = 75f;
        dust.Gravity = new Vector3(0, 0.6f, 0);
        dust.Lifetime = 0.9f;
        dust.StartSize = 0.3f;
        dust.EndSize = 0.55f;
        return root;
    }

    /// <summary>A golden shock ring and a burst of sparks where a hero released a skill.</summary>
    private GameObject Skill()
    {
        var root = SelfRemoving("skillEffect", 1f);
        Glow(root, "Ring", _disc, Color.FromHex("#FFD86ACC"), 0.6f, 5f);
        var sparks = Sparks(root, "Sparks", Color.FromHex("#FFF2B0"), Color.FromHex("#FFB020").WithAlpha(0));
        sparks.Burst = 24;
        sparks.StartSpeed = 5f;
        sparks.SpreadAngle = 80f;
        sparks.Lifetime = 0.7f;
        return root;
    }

    private static GameObject SelfRemoving(string name, float seconds)
    {
        var root = new GameObject(name);
        root.AddComponent<DestorySelf>().Delay = seconds;
        return root;
    }

    /// <summary>An unlit shape that grows to <paramref name="growTo"/> times its size while it fades out.</summary>
    private static void Glow(GameObject root, string name, Mesh mesh, Color color, float seconds, float growTo)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform, worldPositionStays: false);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material("unit/effect/" + name, color) { Unlit = true };
        var motion = go.AttachComponent(new IslandEffectMotion());
        motion.Duration = seconds;
        motion.GrowTo = growTo;
    }

    private static ParticleEffect Sparks(GameObject root, string name, Color start, Color end)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
        var effect = go.AddComponent<ParticleEffect>();
        effect.Duration = 0.2f;
        effect.StartColor = start;
        effect.EndColor = end;
        return effect;
    }
}
