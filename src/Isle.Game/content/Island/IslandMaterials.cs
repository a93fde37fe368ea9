using Isle.Engine.Rendering;
using Isle.Engine.Resources;
using Isle.Game.Island;

namespace Isle.Game.Content.Island;

/// <summary>
/// The island's base materials and textures. The pieces carry their own colours (grass, soil, rock);
/// a texture here is the tint an island colour lays over them, and the selected base adds a glow.
/// The enemy's red is hatched as well, so that enemy blocks differ from the player's blue in pattern,
/// not only in hue.
/// </summary>
internal static class IslandMaterials
{
    public static void Register(ResourceStore resources)
    {
        resources.RegisterAsset(IslandMateralTools.normalIslandPath, () => new Material("island", Color.White));
        resources.RegisterAsset(IslandMateralTools.selIslandPath, () => new Material("islandSelect", Color.White) { Emission = new Color(0.2f, 0.2f, 0.14f) });
        resources.RegisterAsset(IslandMateralTools.islandPosMaterialPath, () => new Material("islandPos", Color.White.WithAlpha(0.5f)) { Unlit = true });
        // The shapes come from the piece meshes themselves; their textures add no colour of their own.
        Tint(resources, IslandMateralTools.islandMapCornerPath, "corner", Color.White);
        Tint(resources, IslandMateralTools.islandMapEdgePath, "edge", Color.White);
        Tint(resources, IslandMateralTools.islandMapInsideCornerPath, "insideCorner", Color.White);
        Tint(resources, IslandMateralTools.blueIslandMaterialPath, "blue", Color.FromHex("#74A4FF"));
        Tint(resources, IslandMateralTools.greenIslandMaterialPath, "green", Color.FromHex("#A6E07E"));
        Tint(resources, IslandMateralTools.greyIslandMaterialPath, "grey", Color.FromHex("#ABABA8"));
        Tint(resources, IslandMateralTools.orangeIslandMaterialPath, "orange", Color.FromHex("#FFB060"));
        Tint(resources, IslandMateralTools.purpleIslandMaterialPath, "purple", Color.FromHex("#B890FF"));
        Tint(resources, IslandMateralTools.redIslandMaterialPath, "red", Color.FromHex("#FF5E4E"), hatched: true);
        Tint(resources, IslandMateralTools.yellowIslandMaterialPath, "yellow", Color.FromHex("#FFE870"));
    }

    private static void Tint(ResourceStore resources, string path, string name, Color color, bool hatched = false) =>
        resources.RegisterAsset(path, () => new IslandTint(name, color, hatched));
}
