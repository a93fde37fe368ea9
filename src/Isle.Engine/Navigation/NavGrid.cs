using System.Numerics;

namespace Isle.Engine.Navigation;

/// <summary>
/// Square cells over the ground plane (world x and z; heights play no part), each walkable or not.
/// A scan covers the ground boxes it is given; cell edges sit on multiples of the cell size, so a
/// rescan of the same ground gives the same cells. Cell (x, z) has index z × Width + x.
/// </summary>
public sealed class NavGrid
{
    // Boxes that only touch a cell's edge do not close it; float noise must not either.
    private const float EdgeTolerance = 1e-4f;

    private bool[] _walkable = [];

    public NavGrid(float cellSize = 0.5f)
    {
        if (!(cellSize > 0) || !float.IsFinite(cellSize)) throw new ArgumentOutOfRangeException(nameof(cellSize), "the cell size must be a positive number");
        CellSize = cellSize;
    }

    public float CellSize { get; }

    /// <summary>World x of the grid's low edge.</summary>
    public float OriginX { get; private set; }

    /// <summary>World z of the grid's low edge.</summary>
    public float OriginZ { get; private set; }

    /// <summary>Cells along world x.</summary>
    public int Width { get; private set; }

    /// <summary>Cells along world z.</summary>
    public int Height { get; private set; }

    public int CellCount => Width * Height;

    /// <summary>Counts the scans, so paths made on an older grid can be told apart.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Rebuilds every cell: a cell is walkable when its centre lies on a ground box and no blocking
    /// box overlaps it. Boxes with non-finite corners are ignored.
    /// </summary>
    public void Scan(IReadOnlyList<NavRect> walkable, IReadOnlyList<NavRect> blocked)
    {
        Version++;
        if (!TryGetExtent(walkable, out var extent))
        {
            Width = Height = 0;
            return;
        }
        OriginX = MathF.Floor(extent.MinX / CellSize + EdgeTolerance) * CellSize;
        OriginZ = MathF.Floor(extent.MinZ / CellSize + EdgeTolerance) * CellSize;
        Width = Math.Max(1, (int)MathF.Ceiling((extent.MaxX - OriginX) / CellSize - EdgeTolerance));
        Height = Math.Max(1, (int)MathF.Ceiling((extent.MaxZ - OriginZ) / CellSize - EdgeTolerance));
        if (_walkable.Length == CellCount) Array.Clear(_walkable);
        else _walkable = new bool[CellCount];

        foreach (var rect in walkable)
            if (rect.IsValid) Fill(CentresOn(rect), true);
        foreach (var rect in blocked)
            if (rect.IsValid) Fill(Overlapping(rect), false);
    }

    public bool Contains(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Height;

    /// <summary>False outside the grid.</summary>
    public bool IsWalkable(int x, int z) => Contains(x, z) && _walkable[z * Width + x];

    /// <summary>Whether the point's cell is walkable; false off the grid.</summary>
    public bool IsWalkableAt(Vector3 world) => IsWalkable(CellX(world.X), CellZ(world.Z));

    /// <summary>The column under world x; may lie outside the grid.</summary>
    public int CellX(float worldX) => (int)MathF.Floor((worldX - OriginX) / CellSize);

    /// <summary>The row under world z; may lie outside the grid.</summary>
    public int CellZ(float worldZ) => (int)MathF.Floor((worldZ - OriginZ) / CellSize);

    /// <summary>The centre of cell (x, z) at height <paramref name="y"/>.</summary>
    public Vector3 CellCenter(int x, int z, float y = 0) =>
        new(OriginX + (x + 0.5f) * CellSize, y, OriginZ + (z + 0.5f) * CellSize);

    /// <summary>
    /// The walkable cell whose centre is nearest the point (on or off the grid), searching outwards
    /// ring by ring; false when no cell is walkable.
    /// </summary>
    public bool TryFindNearestWalkable(Vector3 world, out int index)
    {
        index = -1;
        if (CellCount == 0) return false;
        var cx = Math.Clamp(CellX(world.X), 0, Width - 1);
        var cz = Math.Clamp(CellZ(world.Z), 0, Height - 1);
        var best = float.PositiveInfinity;
        var maxRing = Math.Max(Width, Height);
        for (var ring = 0; ring <= maxRing; ring++)
        {
            // Every centre in this ring is at least this far from the point (a point off the grid
            // is at least as far as its nearest point on the grid), so a nearer find is impossible.
            var reach = Math.Max(0, ring - 0.5f) * CellSize;
            if (reach * reach >= best) break;
            for (var z = cz - ring; z <= cz + ring; z++)
            {
                var onEdgeRow = z == cz - ring || z == cz + ring;
                for (var x = cx - ring; x <= cx + ring; x += onEdgeRow || ring == 0 ? 1 : 2 * ring)
                {
                    if (!IsWalkable(x, z)) continue;
                    var d = DistanceSquaredXZ(world, CellCenter(x, z));
                    if (d < best)
                    {
                        best = d;
                        index = z * Width + x;
                    }
                }
            }
        }
        return index >= 0;
    }

    /// <summary>
    /// The point itself when its cell is walkable, else the centre of the nearest walkable cell at the
    /// point's height; the point unchanged when no cell is walkable.
    /// </summary>
    public Vector3 NearestWalkablePoint(Vector3 world)
    {
        if (IsWalkableAt(world) || !TryFindNearestWalkable(world, out var index)) return world;
        return CellCenter(index % Width, index / Width, world.Y);
    }

    private static float DistanceSquaredXZ(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return dx * dx + dz * dz;
    }

    private static bool TryGetExtent(IReadOnlyList<NavRect> rects, out NavRect extent)
    {
        var found = false;
        extent = default;
        foreach (var r in rects)
        {
            if (!r.IsValid) continue;
            extent = found
                ? new NavRect(MathF.Min(extent.MinX, r.MinX), MathF.Min(extent.MinZ, r.MinZ), MathF.Max(extent.MaxX, r.MaxX), MathF.Max(extent.MaxZ, r.MaxZ))
                : r;
            found = true;
        }
        return found;
    }

    /// <summary>The cells whose centres lie on the rectangle (edges included).</summary>
    private (int X0, int Z0, int X1, int Z1) CentresOn(NavRect r) => (
        (int)MathF.Ceiling((r.MinX - OriginX) / CellSize - 0.5f - EdgeTolerance),
        (int)MathF.Ceiling((r.MinZ - OriginZ) / CellSize - 0.5f - EdgeTolerance),
        (int)MathF.Floor((r.MaxX - OriginX) / CellSize - 0.5f + EdgeTolerance),
        (int)MathF.Floor((r.MaxZ - OriginZ) / CellSize - 0.5f + EdgeTolerance));

    /// <summary>The cells the rectangle overlaps by more than a touch.</summary>
    private (int X0, int Z0, int X1, int Z1) Overlapping(NavRect r) => (
        (int)MathF.Floor((r.MinX - OriginX) / CellSize + EdgeTolerance),
        (int)MathF.Floor((r.MinZ - OriginZ) / CellSize + EdgeTolerance),
        (int)MathF.Ceiling((r.MaxX - OriginX) / CellSize - EdgeTolerance) - 1,
        (int)MathF.Ceiling((r.MaxZ - OriginZ) / CellSize - EdgeTolerance) - 1);

    private void Fill((int X0, int Z0, int X1, int Z1) cells, bool walkable)
    {
        var x0 = Math.Max(cells.X0, 0);
        var z0 = Math.Max(cells.Z0, 0);
        var x1 = Math.Min(cells.X1, Width - 1);
        var z1 = Math.Min(cells.Z1, Height - 1);
        for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++)
                _walkable[z * Width + x] = walkable;
    }
}
