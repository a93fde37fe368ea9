using Isle.Engine;
using Isle.Engine.Rendering;
using Isle.Engine.Resources;
using Isle.Engine.Scene;
using Isle.Game.Data;
using Isle.Game.Island;

namespace Isle.Game.Content.Island;

/// <summary>
/// The quarter pieces "prefab/islandCube/&lt;name&gt;", one for every name of the piece-name table:
/// each is the mesh its quarter and neighbour mask call for, turned into place. All pieces share
/// four meshes and the island's base material, so the renderer draws a whole island in a few batches.
/// </summary>
internal static class IslandPieces
{
    public static void Register(ResourceStore resources)
    {
        var meshes = new Lazy<Dictionary<PieceKind, Mesh>>(() => new()
        {
            [PieceKind.Full] = IslandPieceMeshes.Full(),
            [PieceKind.Edge] = IslandPieceMeshes.Edge(),
            [PieceKind.Corner] = IslandPieceMeshes.Corner(),
            [PieceKind.InsideCorner] = IslandPieceMeshes.InsideCorner(),
        });
        foreach (var (name, shape) in ShapesByName())
            resources.RegisterTemplate(IslandItem.islandItemBasePath + name, () => Build(name, shape, meshes.Value));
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

    private static GameObject Build(string name, IslandPieceShape shape, Dictionary<PieceKind, Mesh> meshes)
    {
        var piece = new GameObject(name);
        piece.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, shape.Yaw, 0);
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = meshes[shape.Kind];
        renderer.Material = Runtime.Resources.Load<Material>(IslandMateralTools.normalIslandPath);
        return piece;
    }
}
