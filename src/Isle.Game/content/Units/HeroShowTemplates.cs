using System.Numerics;
using Isle.Engine;
using Isle.Engine.Animation;
using Isle.Engine.Scene;

namespace Isle.Game.Content.Units;

/// <summary>
/// The heroes as the hero screen shows them, at "prefab/heroShow/&lt;Model&gt;": the battle figure on a
/// round dark stand with a gold rim, idling, with no controller, collider or health bar.
/// </summary>
internal static class HeroShowTemplates
{
    public static string PrefabPath(string model) => "prefab/heroShow/" + model;

    public static void Register(UnitMaterials materials)
    {
        foreach (var model in UnitCatalog.Models.Where(m => m.Name.StartsWith("Hero", StringComparison.Ordinal)))
            Runtime.Resources.RegisterTemplate(PrefabPath(model.Name), () => Build(model, materials));
    }

    private static GameObject Build(UnitModel model, UnitMaterials materials)
    {
        var body = model.Body();
        var root = new GameObject(model.Name);
        var stand = new GameObject("Stand");
        stand.Transform.SetParent(root.Transform, worldPositionStays: false);
        var renderer = stand.AddComponent<Engine.Rendering.MeshRenderer>();
        renderer.Mesh = new PartBuilder()
            .Prism(new Vector3(0, -0.12f, 0), Vector3.Zero, body.Radius * 2.4f, 24, UnitPalette.Gold, UnitPalette.DarkMetal)
            .Build("heroShow/stand");
        renderer.Material = materials.Figure;
        var figure = new GameObject("Model");
        figure.Transform.SetParent(root.Transform, worldPositionStays: false);
        figure.AddComponent<Animator>().Controller = body.Animator;
        FigureAssembly.BuildParts(figure.Transform, body, materials);
        return root;
    }
}
