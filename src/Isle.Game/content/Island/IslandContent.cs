using Isle.Engine;
using Isle.Engine.Rendering;
using Isle.Game.Island;

namespace Isle.Game.Content.Island;

/// <summary>
/// Registers the island's look with the engine's resources: materials and textures, the tile
/// template, the quarter pieces of the piece-name table and the placement effects. Call it once
/// after the engine starts (a fresh engine forgets registrations); the piece names are read from
/// the table "Json/mode" when it is called.
/// </summary>
public static class IslandContent
{
    public static void Register()
    {
        var resources = Runtime.Resources;
        IslandMaterials.Register(resources);
        var tile = new IslandTileTemplate();
        resources.RegisterTemplate(IslandController.islandItemPath,
            () => tile.Build(resources.Load<Material>(IslandMateralTools.islandPosMaterialPath) ?? new Material("islandPos", Color.White)));
        IslandPieces.Register(resources);
        IslandEffects.Register(resources);
    }
}
