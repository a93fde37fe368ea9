using System.Numerics;
using Isle.Game.Data;

namespace Isle.Game.Content.Island;

/// <summary>The shapes a quarter piece can take.</summary>
internal enum PieceKind
{
    Full,
    Edge,
    Corner,
    InsideCorner,
}

/// <summary>
/// Which mesh a quarter shows for its neighbour mask, and how far it is turned about the vertical
/// axis. The meshes are drawn with their open sides towards +x and +z; a tile's rows run towards +z
/// and its columns towards −x, so the quarter lt looks towards +x (previous column) and −z (previous row).
/// </summary>
internal readonly record struct IslandPieceShape(PieceKind Kind, float Yaw)
{
    public static IslandPieceShape For(PosName pos, int mask)
    {
        var sideways = pos is PosName.lt or PosName.lb ? Vector3.UnitX : -Vector3.UnitX;
        var lengthways = pos is PosName.lt or PosName.rt ? -Vector3.UnitZ : Vector3.UnitZ;
        var hasSide = (mask & 1) != 0;
        var hasDiagonal = (mask & 2) != 0;
        var hasLength = (mask & 4) != 0;
        return (hasSide, hasLength) switch
        {
            (false, false) => new(PieceKind.Corner, YawTurning(Vector3.UnitX + Vector3.UnitZ, sideways + lengthways)),
            (true, false) => new(PieceKind.Edge, YawTurning(Vector3.UnitZ, lengthways)),
            (false, true) => new(PieceKind.Edge, YawTurning(Vector3.UnitZ, sideways)),
            _ when hasDiagonal => new(PieceKind.Full, 0),
            _ => new(PieceKind.InsideCorner, YawTurning(Vector3.UnitX + Vector3.UnitZ, sideways + lengthways)),
        };
    }

    /// <summary>The quarter turn (0, 90, 180 or 270 degrees) that carries <paramref name="from"/> onto <paramref name="to"/>.</summary>
    private static float YawTurning(Vector3 from, Vector3 to)
    {
        for (var yaw = 0f; yaw < 360f; yaw += 90f)
        {
            var turned = Vector3.Transform(from, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f));
            if (Vector3.Distance(turned, to) < 1e-3f) return yaw;
        }
        throw new ArgumentException($"no quarter turn carries {from} onto {to}");
    }
}
