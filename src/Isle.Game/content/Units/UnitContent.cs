using Isle.Engine;

namespace Isle.Game.Content.Units;

/// <summary>
/// Registers the units' look with the engine's resources: the side materials of the soldier
/// models, a template for every unit model at "prefab/person/&lt;Model&gt;/&lt;Model&gt;", and the
/// units' effects (among them the appearance effect "prefab/Effect/appearEffect"), and the heroes'
/// models on their stands for the hero screen. Call it once
/// after the engine starts; a fresh engine forgets registrations. Templates are built on first load.
/// </summary>
public static class UnitContent
{
    public static void Register()
    {
        var resources = Runtime.Resources;
        var materials = new UnitMaterials();
        materials.Register(resources);
        new UnitEffects().Register(resources);
        var builder = new UnitTemplateBuilder(materials, new HealthBarLook());
        foreach (var model in UnitCatalog.Models) resources.RegisterTemplate(model.PrefabPath, () => builder.Build(model));
        HeroShowTemplates.Register(materials);
    }
}
