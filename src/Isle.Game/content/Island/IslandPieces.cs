using System.Numerics;
using Isle.Engine;
using Isle.Engine.Rendering;
using Isle.Engine.Resources;
using Isle.Engine.Scene;
using Isle.Game.Data;
using Isle.Game.Island;

namespace Isle.Game.Content.Island;

/// <summary>
/// The quarter pieces "prefab/islandCube/&lt;name&gt;", one for every name of the piece-name table:
/// each is the shape its quarter and neighbour mask call for, turned into place. The piece's own
/// renderer draws the shore's trim, which takes the island's look (a quarter without shore has
/// nothing there to colour); the children "Grass" and "Cliff" draw grass and rock in materials that
/// no side changes. All pieces share ten meshes and three materials, so the renderer draws a whole
/// island in a few batches.
/// </summary>
internal static class IslandPieces
{
    public static void Register(ResourceStore resources)
    {
        var grass = new Material("island/grass", Color.White);
        var rock = new Material("island/rock", Color.White);
        var meshes = new Lazy<Dictionary<PieceKind, PieceMeshes>>(() => new()
        {
            [PieceKind.Full] = IslandPieceMeshes.Full(),
            [PieceKind.Edge] = IslandPieceMeshes.Edge(),
            [PieceKind.Corner] = IslandPieceMeshes.Corner(),
            [PieceKind.InsideCorner] = IslandPieceMeshes.InsideCorner(),
        });
        foreach (var (name, shape) in ShapesByName())
            resources.RegisterTemplate(IslandItem.islandItemBasePath + name, () => Build(name, shape, meshes.Value[shape.Kind], grass, rock));
    }

    /// <summary>
    /// The shape each named piece must have. A name the table gives to quarters that need different
    /// shapes cannot serve them all: that is logged, and the name keeps its first shape.
    /// </summary>
    private static Dictionary<string, IslandPieceShape> ShapesByName()
    {
        var shapes = new Dictionary<string, IslandPieceShape>(StringComparer.Ordinal);
        foreach (var pos in Enum.GetValues<PosName>())
        {
            for (var mask = 0; mask < 8; mask++)
            {
                var name = ItemDatas.Instance.GetPosPrefabName(pos, mask);
                var shape = IslandPieceShape.For(pos, mask);
                if (name.Length == 0)
                {
                    Runtime.Log.Error($"table {ItemDatas.TablePath} names no piece for quarter {pos} with mask {mask}");
                }
                else if (!shapes.TryAdd(name, shape) && shapes[name] != shape)
                {
                    Runtime.Log.Error($"table {ItemDatas.TablePath}: piece \"{name}\" is used by quarter {pos} with mask {mask}, which needs another shape ({shape.Kind} turned {shape.Yaw}°) than its first use ({shapes[name].Kind} turned {shapes[name].Yaw}°)");
                }
            }
        }
        return shapes;
    }

    private static GameObject Build(string name, IslandPieceShape shape, PieceMeshes meshes, Material grass, Material rock)
    {
        var piece = new GameObject(name);
        piece.Transform.LocalEulerAngles = new Vector3(0, shape.Yaw, 0);
        var shore = piece.AddComponent<MeshRenderer>();
        shore.Mesh = meshes.Shore;
        shore.Material = Runtime.Resources.Load<Material>(IslandMateralTools.normalIslandPath);
        Part(piece, "Grass", meshes.Grass, grass);
        if (meshes.Cliff != null) Part(piece, "Cliff", meshes.Cliff, rock);
        return piece;
    }

    private static void Part(GameObject piece, string name, Mesh mesh, Material material)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(piece.Transform, worldPositionStays: false);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
