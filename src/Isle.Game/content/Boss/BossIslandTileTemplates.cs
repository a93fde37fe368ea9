/*
 * Assembles the object trees for boss-island tiles in code. Normal and black tiles share one
 * route: a ground object with a model and a floor collider gets its tile component, then four wall
 * objects are stored in that component's fields. Breakable tiles take another route and have chunk
 * models, an animator and a trigger box, but no floor or walls. One white material per instance is
 * shared by the models it builds, which leaves the tile colours to the meshes.
 */
using System.Numerics;
using Isle.Engine.Animation;
using Isle.Engine.Physics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Game.Battle;
using Tessaly;

namespace Isle.Game.Content.BossIslandLook;

/// <summary>
/// Builds the boss island's tile templates. A normal or black tile is walkable ground with a wall
/// on each side (switched on where the outline ends); a breakable tile is four chunks with the
/// break animation and a box that feels the player's island arriving.
/// </summary>
internal sealed class BossIslandTileTemplates
{
    private const float Half = BossIslandMeshes.TileSize / 2;
    private const float WallHeight = 1.2f;
    private const float WallThickness = 0.2f;

    private readonly Material _material = new("bossIsland", Color.White);

    public GameObject Normal(string name, Mesh mesh)
    {
        var root = Ground(name, mesh);
        // The component has to exist first, because Walls writes the four wall objects into its
        // fields.
        Walls(root, root.AddComponent<BossIslandNormalItem>());
        return root;
    }

    public GameObject Black(Mesh mesh)
    {
        var root = Ground("BossIslandItemBlack", mesh);
        Walls(root, root.AddComponent<BossIslandBlackItem>());
        return root;
    }

    public GameObject Breakable(string name, Mesh chunk)
    {
        var root = new GameObject(name);
        var tile = root.AddComponent<BossIslandBreakableItem>();
        var chunks = Child(root, "Chunks", Vector3.Zero);
        // The array sets both the number of chunks and where each one stands. The controller below
        // comes from the same class, so check its clip before renaming a chunk or its parent.
        for (var k = 0; k < BossIslandBreakAnimation.ChunkPlaces.Length; k++)
            Model(chunks, $"Chunk{k}", chunk, BossIslandBreakAnimation.ChunkPlaces[k]);
        tile.BreakCtrl = root.AddComponent<Animator>();
        tile.BreakCtrl.Controller = BossIslandBreakAnimation.Controller;
        tile.contact = root.AddComponent<BoxCollider>();
        tile.contact.IsTrigger = true;
        // A centre of -0.5 with a height of 1 makes the box reach from 1 below the tile's origin
        // up to the origin itself.
        tile.contact.Center = new Vector3(0, -0.5f, 0);
        tile.contact.Size = new Vector3(1.6f, 1f, 1.6f);
        return root;
    }

    private GameObject Ground(string name, Mesh mesh)
    {
        var root = new GameObject(name);
        Model(root, "Model", mesh, Vector3.Zero);
        var floor = Child(root, "Floor", Vector3.Zero).AddComponent<BoxCollider>();
        // A centre of -0.3 with a height of 0.6 puts the floor's top at the tile's origin, the
        // level where the walls begin.
        floor.Center = new Vector3(0, -0.3f, 0);
        floor.Size = new Vector3(BossIslandMeshes.TileSize, 0.6f, BossIslandMeshes.TileSize);
        floor.GameObject.Layer = LayerMgr.Instance.Ground;
        return root;
    }

    /// <summary>Columns run toward −x, so the left wall faces +x; rows run toward +z, so the top wall faces −z.</summary>
    private static void Walls(GameObject root, BossIslandItemBase tile)
    {
        // Walls are centred on the tile's edge, so a thickness of 0.2 reaches 0.1 inward and 0.1
        // outward.
        tile.left = Wall(root, "Left", new Vector3(Half, 0, 0), new Vector3(WallThickness, WallHeight, BossIslandMeshes.TileSize));
        tile.top = Wall(root, "Top", new Vector3(0, 0, -Half), new Vector3(BossIslandMeshes.TileSize, WallHeight, WallThickness));
        tile.right = Wall(root, "Right", new Vector3(-Half, 0, 0), new Vector3(WallThickness, WallHeight, BossIslandMeshes.TileSize));
        tile.bottom = Wall(root, "Bottom", new Vector3(0, 0, Half), new Vector3(BossIslandMeshes.TileSize, WallHeight, WallThickness));
    }

    private static GameObject Wall(GameObject root, string name, Vector3 side, Vector3 size)
    {
        var wall = Child(root, name, side);
        wall.Layer = LayerMgr.Instance.WallMargin;
        var collider = wall.AddComponent<BoxCollider>();
        // Raised by half its height, the wall stands on the tile surface from 0 to 1.2 instead of
        // sinking halfway into it.
        collider.Center = new Vector3(0, WallHeight / 2, 0);
        collider.Size = size;
        return wall;
    }

    private void Model(GameObject parent, string name, Mesh mesh, Vector3 at)
    {
        var renderer = Child(parent, name, at).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = _material;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 at)
    {
        var child = new GameObject(name);
        // The world pose is not kept, so the position set next is an offset from the parent.
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = at;
        return child;
    }
}
