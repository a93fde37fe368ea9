using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Game.Battle;

namespace Isle.Game.Content.BossIslandLook;

/// <summary>
/// The static part of a boss island: the theme's fortress on a rock shelf behind the tiles, rocks
/// at the far corners, and the fifteen hero stand markers. The markers stand on the island's carved
/// rows, where the player's island lies once the islands meet, in a row across the island's middle.
/// </summary>
internal static class BossIslandStaticPart
{
    /// <summary>x of the island's middle: the tiles' columns run from x = 10 down to x = −8.</summary>
    public const float MiddleX = 1f;

    /// <summary>z of the markers: the carved rows lie at z = 2 … 6.</summary>
    public const float MarkerZ = 5f;

    public const float MarkerSpacing = 2f;

    public static GameObject Build(BossIslandTheme theme)
    {
        var material = new Material($"bossIsland/{theme.Name}/static", Color.White);
        var root = new GameObject($"{theme.Name}StaticPart");
        var shelf = new MeshBuilder();
        shelf.AddBox(new Vector3(0, -0.6f, 0), new Vector3(20f, 1.2f, 6f), theme.Side, theme.Top);
        Model(root, "Shelf", shelf.Build($"bossIsland/{theme.Name}/shelf"), material, new Vector3(MiddleX, 0, -18f));
        Model(root, "Fortress", BossIslandMeshes.Fortress($"bossIsland/{theme.Name}/fortress", theme), material, new Vector3(MiddleX, 0, -18.5f));
        var rocks = BossIslandMeshes.Rocks($"bossIsland/{theme.Name}/rocks", theme);
        Model(root, "RocksLeft", rocks, material, new Vector3(9.5f, 0, -16.5f));
        Model(root, "RocksRight", rocks, material, new Vector3(-7.5f, 0, -16.5f));
        var markers = Child(root, "HeroPos", Vector3.Zero);
        for (var n = 1; n <= 5; n++)
        {
            var set = Child(markers, $"Heroes{n}", Vector3.Zero);
            var names = BossIslandHeroPos.MarkerNames(n);
            for (var k = 0; k < n; k++)
                Child(set, names[k], new Vector3(MiddleX + MarkerSpacing * ((n - 1) / 2f - k), 0, MarkerZ));
        }
        return root;
    }

    private static void Model(GameObject parent, string name, Mesh mesh, Material material, Vector3 at)
    {
        var renderer = Child(parent, name, at).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 at)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = at;
        return child;
    }
}
