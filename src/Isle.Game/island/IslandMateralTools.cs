using Isle.Engine;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Island;

/// <summary>
/// The island materials, made once for the whole run and shared: every tile of one look uses one
/// material object, so changing it recolours all of them at once (the composition glow is a single
/// property change per frame).
/// </summary>
public sealed class IslandMateralTools : SingletonBase<IslandMateralTools>
{
    public const string normalIslandPath = "prefab/Material/island";
    public const string selIslandPath = "prefab/Material/islandSelect";
    public const string islandMapCornerPath = "FBX/corner";
    public const string islandMapEdgePath = "FBX/edge";
    public const string islandMapInsideCornerPath = "FBX/insideCorner";
    public const string islandPosMaterialPath = "effect/islandPos";
    public const string correctPosPath = "prefab/Island/correctPos";
    public const string blueIslandMaterialPath = "FBX/blue";
    public const string greenIslandMaterialPath = "FBX/green";
    public const string greyIslandMaterialPath = "FBX/grey";
    public const string orangeIslandMaterialPath = "FBX/orange";
    public const string purpleIslandMaterialPath = "FBX/purple";
    public const string redIslandMaterialPath = "FBX/red";
    public const string yellowIslandMaterialPath = "FBX/yellow";

    /// <summary>The allowed-position marker's colour (green, see-through enough to show the held block).</summary>
    public static readonly Color AllowTint = new(0.248f, 1f, 0f, 0.62f);

    /// <summary>The blocked-position marker's colour (red, see-through enough to show the held block).</summary>
    public static readonly Color NotAllowTint = new(1f, 0.05f, 0f, 0.62f);

    public Material normalIsland = null!;
    public Material selIsland = null!;
    public Material allowMaterial = null!;
    public Material notAllowMaterial = null!;
    public readonly Dictionary<IslandMaterialType, Material> normalIslands = new();
    public readonly Dictionary<IslandMaterialType, Material> selIslands = new();
    public readonly Dictionary<IslandMaterialColor, Material> normalOneblockMaterial = new();
    public readonly Dictionary<IslandMaterialColor, Material> selOneblockMaterial = new();

    protected override void Init()
    {
        normalIsland = LoadMaterial(normalIslandPath);
        selIsland = LoadMaterial(selIslandPath);
        (IslandMaterialType Type, string Path)[] shapes =
        [
            (IslandMaterialType.Corner, islandMapCornerPath),
            (IslandMaterialType.Edge, islandMapEdgePath),
            (IslandMaterialType.InsideCorner, islandMapInsideCornerPath),
        ];
        foreach (var (type, path) in shapes)
        {
            var tint = LoadTint(path);
            normalIslands[type] = Tinted(normalIsland, tint);
            selIslands[type] = Tinted(selIsland, tint);
        }
        var position = LoadMaterial(islandPosMaterialPath);
        allowMaterial = position.Clone(position.Name + "/allow");
        allowMaterial.Color = AllowTint;
        notAllowMaterial = position.Clone(position.Name + "/notAllow");
        notAllowMaterial.Color = NotAllowTint;
        // Drawn over the held block, which hangs between them and the camera.
        allowMaterial.DrawnOverScene = true;
        notAllowMaterial.DrawnOverScene = true;
        foreach (var color in Enum.GetValues<IslandMaterialColor>())
        {
            var tint = LoadTint(ColorPath(color));
            normalOneblockMaterial[color] = Tinted(normalIsland, tint);
            selOneblockMaterial[color] = Tinted(selIsland, tint);
        }
    }

    /// <summary>The look of an island of <paramref name="type"/>; null for types that keep what they have. <paramref name="isSel"/> is not read.</summary>
    public Material? GetIslandMaterial(IslandType type, bool isSel = false) => type switch
    {
        IslandType.Player => normalOneblockMaterial[IslandMaterialColor.blue],
        IslandType.Enemy => normalOneblockMaterial[IslandMaterialColor.red],
        IslandType.Resource => normalOneblockMaterial[IslandMaterialColor.grey],
        IslandType.TouchIslandResource => selOneblockMaterial[IslandMaterialColor.grey],
        IslandType.TouchIslandEnemy => selOneblockMaterial[IslandMaterialColor.red],
        IslandType.TouchIslandPlayer => selOneblockMaterial[IslandMaterialColor.blue],
        IslandType.MapMaker => selOneblockMaterial[IslandMaterialColor.yellow],
        _ => null,
    };

    /// <summary>A new correct-position effect object, or null when the content has none.</summary>
    public GameObject? GetCorrectPosObject() => ResourceLoadTools.Instance.Load<GameObject>(correctPosPath);

    /// <summary>Makes every tile of the player's look glow in <paramref name="color"/>.</summary>
    public void ChangePlayerIslandEmission(Color color) => normalOneblockMaterial[IslandMaterialColor.blue].Emission = color;

    public Material GetIslandAllowMaterial() => allowMaterial;

    public Material GetIslandNotAllowMaterial() => notAllowMaterial;

    public Material GetNormalIslandMaterials(IslandMaterialType type) => normalIslands[type];

    public Material GetSelIslandMaterials(IslandMaterialType type) => selIslands[type];

    private static string ColorPath(IslandMaterialColor color) => color switch
    {
        IslandMaterialColor.blue => blueIslandMaterialPath,
        IslandMaterialColor.green => greenIslandMaterialPath,
        IslandMaterialColor.grey => greyIslandMaterialPath,
        IslandMaterialColor.orange => orangeIslandMaterialPath,
        IslandMaterialColor.purple => purpleIslandMaterialPath,
        IslandMaterialColor.red => redIslandMaterialPath,
        _ => yellowIslandMaterialPath,
    };

    /// <summary>A copy of <paramref name="baseMaterial"/> that carries the texture's colour and stripes.</summary>
    private static Material Tinted(Material baseMaterial, IslandTint tint)
    {
        var copy = baseMaterial.Clone($"{baseMaterial.Name}/{tint.Name}");
        copy.Color = baseMaterial.Color * tint.Color;
        copy.Hatched |= tint.Hatched;
        return copy;
    }

    // Missing content must not leave islands without materials: it is logged and drawn plain white.
    private static Material LoadMaterial(string path)
    {
        if (ResourceLoadTools.Instance.Load<Material>(path) is { } material) return material;
        Runtime.Log.Error($"island material {path} is missing; drawing plain white instead");
        return new Material(path, Color.White);
    }

    private static IslandTint LoadTint(string path)
    {
        if (ResourceLoadTools.Instance.Load<IslandTint>(path) is { } tint) return tint;
        Runtime.Log.Error($"island texture {path} is missing; drawing it untinted");
        return new IslandTint(path, Color.White);
    }
}
