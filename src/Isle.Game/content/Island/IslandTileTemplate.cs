/*
 * Assembles a tile as a tree of objects and stores references to its parts in the IslandItem on
 * the root. Build goes through small helpers that create a child, give it a collider or a
 * renderer, and hand back what the tile needs to keep. The origin is the centre of the tile's top,
 * so walls and the position marker sit around height 0 while the empty marker, hint and wave lie
 * just above the water line at -1. Meshes and the two unlit materials belong to the template
 * instance, so changing one in place shows on every tile that uses it.
 */
using System.Numerics;
using Isle.Engine.Physics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Game.Island;

namespace Isle.Game.Content.Island;

/// <summary>
/// The tile template "prefab/Island/IslandItem": four quarter anchors, four side walls and a centre,
/// the target markers (empty cell, hint, position with its blocked cross), the wave and the correct-position holder.
/// Markers and wave share their meshes and materials across all tiles.
/// </summary>
internal sealed class IslandTileTemplate
{
    private const float Half = IslandLook.CellSize / 2;
    private const float WallThickness = 0.2f;
    private const float WallHeight = 1.2f;

    /// <summary>
    /// The marker squares are slightly smaller than the cell of 2: at 1.84 each side stays 0.08
    /// short of the edge, leaving a gap of 0.16 between the markers of neighbouring cells.
    /// </summary>
    private readonly Mesh _emptyMesh = IslandMarkerMeshes.FramedSquare("island/empty", 1.84f, 0.16f, Color.White.WithAlpha(0.85f), Color.White.WithAlpha(0.22f));
    private readonly Mesh _hintMesh = IslandMarkerMeshes.FramedSquare("island/hint", 1.84f, 0.22f, Color.FromHex("#FFE14D"), Color.FromHex("#FFE14D").WithAlpha(0.45f));
    private readonly Mesh _posMesh = IslandMarkerMeshes.FramedSquare("island/pos", 1.8f, 0.14f, Color.White, Color.White.WithAlpha(0.7f));
    /// <summary>
    /// Each bar reaches about 0.69 along x and z, so the cross stays within the position marker's
    /// fill, which ends at 0.76.
    /// </summary>
    private readonly Mesh _blockedMesh = IslandMarkerMeshes.Cross("island/blocked", 1.7f, 0.26f, Color.White.WithAlpha(0.9f));
    /// <summary>
    /// A radius of 1.5 exceeds the 1.41 from the centre to a cell corner, so the foam shows past
    /// the tile on all sides.
    /// </summary>
    private readonly Mesh _waveMesh = IslandMarkerMeshes.Disc("island/wave", 1.5f, 12, IslandLook.Foam);
    private readonly Material _markerMaterial = new("island/marker", Color.White.WithAlpha(0.99f)) { Unlit = true };
    private readonly Material _waveMaterial = new("island/wave", Color.White) { Unlit = true };

    /// <summary>
    /// The position material comes from the caller and is used as given, not cloned here.
    /// </summary>
    public GameObject Build(Material positionMaterial)
    {
        var root = new GameObject("IslandItem");
        var tile = root.AddComponent<IslandItem>();
        // Anchors sit at the centres of the four 1 × 1 quarters, hence 0.5. These are literals, so
        // a change of CellSize has to be carried over here and to the piece meshes.
        tile.lt = Child(root, "lt", new Vector3(0.5f, 0, -0.5f)).Transform;
        tile.rt = Child(root, "rt", new Vector3(-0.5f, 0, -0.5f)).Transform;
        tile.rb = Child(root, "rb", new Vector3(-0.5f, 0, 0.5f)).Transform;
        tile.lb = Child(root, "lb", new Vector3(0.5f, 0, 0.5f)).Transform;
        // Rows run towards +z and columns towards −x: the top wall faces −z, the left wall +x.
        tile.Top = Wall(root, "Top", new Vector3(0, 0, -Half), new Vector3(IslandLook.CellSize, WallHeight, WallThickness));
        tile.Bottom = Wall(root, "Bottom", new Vector3(0, 0, Half), new Vector3(IslandLook.CellSize, WallHeight, WallThickness));
        tile.Left = Wall(root, "Left", new Vector3(Half, 0, 0), new Vector3(WallThickness, WallHeight, IslandLook.CellSize));
        tile.Right = Wall(root, "Right", new Vector3(-Half, 0, 0), new Vector3(WallThickness, WallHeight, IslandLook.CellSize));
        // The box is 0.6 high and centred at -0.3, so its upper face is level with the tile's top
        // at 0.
        tile.Center = Collider(root, "Center", Vector3.Zero, new Vector3(0, -0.3f, 0), new Vector3(IslandLook.CellSize, 0.6f, IslandLook.CellSize));
        // The three layers near the sea get different heights, wave 0.02, empty 0.03 and hint 0.05
        // above the water line, so that they don't lie in one plane and flicker.
        tile.IslandEmpty = Marker(root, "IslandEmpty", IslandLook.WaterLine + 0.03f, _emptyMesh, _markerMaterial, active: true);
        tile.IslandMustToBe = Marker(root, "IslandMustToBe", IslandLook.WaterLine + 0.05f, _hintMesh, _markerMaterial, active: false);
        tile.IslandPos = Marker(root, "IslandPos", 0.06f, _posMesh, positionMaterial, active: false);
        tile.IslandPosMeshRenderer = tile.IslandPos.GetComponent<MeshRenderer>();
        // Parented to IslandPos, so the cross shows only while both are active; it ends up at
        // height 0.07, just above the square. IslandPos must therefore be built first.
        tile.IslandPosBlocked = Marker(tile.IslandPos, "Blocked", 0.01f, _blockedMesh, _markerMaterial, active: false);
        tile.WaveTransform = Marker(root, "Wave", IslandLook.WaterLine + 0.02f, _waveMesh, _waveMaterial, active: true).Transform;
        tile.RightPosContainer = Child(root, "RightPosContainer", new Vector3(0, 0.02f, 0)).Transform;
        // No navigation obstacle of its own: one over the tile would block the very ground it stands
        // for, and the stage rescans whenever an island lands, leaves or merges.
        return root;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    /// <summary>
    /// The collider's centre is raised by half the wall's height, so a wall spans 0 to 1.2 above
    /// the tile's top; its thickness straddles the cell edge, 0.1 to either side.
    /// </summary>
    private static BoxCollider Wall(GameObject parent, string name, Vector3 side, Vector3 size) =>
        Collider(parent, name, side, new Vector3(0, WallHeight / 2, 0), size);

    private static BoxCollider Collider(GameObject parent, string name, Vector3 position, Vector3 centre, Vector3 size)
    {
        var collider = Child(parent, name, position).AddComponent<BoxCollider>();
        collider.Center = centre;
        collider.Size = size;
        return collider;
    }

    /// <summary>
    /// Inactive markers are still built in full, so the tile holds valid references and showing one
    /// takes just activation.
    /// </summary>
    private static GameObject Marker(GameObject parent, string name, float height, Mesh mesh, Material material, bool active)
    {
        var marker = Child(parent, name, new Vector3(0, height, 0));
        var renderer = marker.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        marker.SetActive(active);
        return marker;
    }
}
