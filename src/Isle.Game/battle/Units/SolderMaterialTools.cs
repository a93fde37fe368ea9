using Isle.Engine.Rendering;
using Isle.Game.Island;
using Tessaly;

namespace Isle.Game.Battle;

/// <summary>
/// The side materials of the six soldier models, loaded once when the service is made: blue for
/// the player's side, red for the enemy's and grey for resources.
/// </summary>
public sealed class SolderMaterialTools : SingletonBase<SolderMaterialTools>
{
    /// <summary>Resource paths by model number (1 to 6), each blue, red and grey.</summary>
    public static readonly IReadOnlyList<(string Blue, string Red, string Grey)> MaterialPaths =
    [
        ("FBX/person/Soldier001/soldier_blue", "FBX/person/Soldier001/soldier_red", "FBX/person/Soldier001/soldier_grey"),
        ("FBX/person/Soldier002/soldier002_blue", "FBX/person/Soldier002/soldier002_red", "FBX/person/Soldier002/soldier002_grey"),
        ("FBX/person/Soldier003/soldier003_blue", "FBX/person/Soldier003/soldier003_red", "FBX/person/Soldier003/soldier003_grey"),
        ("FBX/person/Soldier004/soldier004_blue", "FBX/person/Soldier004/soldier004_red", "FBX/person/Soldier004/soldier004_grey"),
        ("FBX/person/Soldier005/soldier005_blue", "FBX/person/Soldier005/soldier005_red", "FBX/person/Soldier005/soldier005_grey"),
        ("FBX/person/Soldier006/soldier006_blue", "FBX/person/Soldier006/soldier006_red", "FBX/person/Soldier006/soldier006_grey"),
    ];

    private readonly List<(Material? Blue, Material? Red, Material? Grey)> _materials = new();

    protected override void Init()
    {
        var resources = ResourceLoadTools.Instance;
        foreach (var (blue, red, grey) in MaterialPaths)
            _materials.Add((resources.Load<Material>(blue), resources.Load<Material>(red), resources.Load<Material>(grey)));
    }

    public Material? GetSolder001Material(IslandType islandType) => Side(1, islandType);

    public Material? GetSolder002Material(IslandType islandType) => Side(2, islandType);

    public Material? GetSolder003Material(IslandType islandType) => Side(3, islandType);

    public Material? GetSolder004Material(IslandType islandType) => Side(4, islandType);

    public Material? GetSolder005Material(IslandType islandType) => Side(5, islandType);

    public Material? GetSolder006Material(IslandType islandType) => Side(6, islandType);

    /// <summary>The model's material for the side of <paramref name="islandType"/>; none for a type that is no side.</summary>
    private Material? Side(int model, IslandType islandType)
    {
        var (blue, red, grey) = _materials[model - 1];
        return islandType switch
        {
            IslandType.Player => blue,
            IslandType.Enemy => red,
            IslandType.Resource => grey,
            _ => null,
        };
    }
}
