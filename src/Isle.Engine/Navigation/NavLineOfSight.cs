using System.Numerics;

namespace Isle.Engine.Navigation;

/// <summary>
/// Whether a unit can walk straight from one point to another: every cell the segment crosses is
/// walkable, and where it passes exactly through a cell corner both cells beside the corner are too
/// (the same no-corner-cutting rule as the search's diagonal steps).
/// </summary>
public static class NavLineOfSight
{
    private const float CornerTolerance = 1e-5f;

    public static bool IsClear(NavGrid grid, Vector3 from, Vector3 to)
    {
        var gx0 = (from.X - grid.OriginX) / grid.CellSize;
        var gz0 = (from.Z - grid.OriginZ) / grid.CellSize;
        var gx1 = (to.X - grid.OriginX) / grid.CellSize;
        var gz1 = (to.Z - grid.OriginZ) / grid.CellSize;
        var x = (int)MathF.Floor(gx0);
        var z = (int)MathF.Floor(gz0);
        var endX = (int)MathF.Floor(gx1);
        var endZ = (int)MathF.Floor(gz1);
        if (!grid.IsWalkable(x, z)) return false;

        var dx = gx1 - gx0;
        var dz = gz1 - gz0;
        var stepX = Math.Sign(dx);
        var stepZ = Math.Sign(dz);
        // Fractions of the segment between successive cell edges, and to the next edge on each axis.
        var deltaX = stepX != 0 ? 1 / MathF.Abs(dx) : float.PositiveInfinity;
        var deltaZ = stepZ != 0 ? 1 / MathF.Abs(dz) : float.PositiveInfinity;
        var nextX = stepX > 0 ? (x + 1 - gx0) * deltaX : stepX < 0 ? (gx0 - x) * deltaX : float.PositiveInfinity;
        var nextZ = stepZ > 0 ? (z + 1 - gz0) * deltaZ : stepZ < 0 ? (gz0 - z) * deltaZ : float.PositiveInfinity;

        var steps = Math.Abs(endX - x) + Math.Abs(endZ - z);
        while ((x != endX || z != endZ) && steps-- > 0)
        {
            if (MathF.Abs(nextX - nextZ) < CornerTolerance)
            {
                if (!grid.IsWalkable(x + stepX, z) || !grid.IsWalkable(x, z + stepZ)) return false;
                x += stepX;
                z += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
                steps--;
            }
            else if (nextX < nextZ)
            {
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                z += stepZ;
                nextZ += deltaZ;
            }
            if (!grid.IsWalkable(x, z)) return false;
        }
        // Rounding can end the walk a cell short; the end cell must be walkable all the same.
        return grid.IsWalkable(endX, endZ);
    }
}
