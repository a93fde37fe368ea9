using System.Numerics;

namespace Isle.Engine.Navigation;

/// <summary>
/// Shortest routes on a <see cref="NavGrid"/>: eight neighbours per cell (straight steps cost 1,
/// diagonal steps √2), never cutting a corner past a closed cell, guided by the octile distance.
/// Its buffers are kept from search to search, so a search allocates nothing but what the result
/// list needs to grow. A target that cannot be reached gives the route to the reachable cell
/// nearest it, so units still come as close as they can.
/// </summary>
public sealed class AStar
{
    private static readonly float Diagonal = MathF.Sqrt(2);

    private static readonly (int Dx, int Dz)[] Neighbours =
        [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    private readonly NavGrid _grid;
    private readonly NavHeap _open = new();
    private readonly List<int> _route = new();
    private readonly List<Vector3> _corners = new();
    private float[] _cost = [];
    private int[] _cameFrom = [];
    private int[] _reachedIn = [];
    private int[] _closedIn = [];
    private int _search;

    public AStar(NavGrid grid) => _grid = grid;

    /// <summary>
    /// Fills <paramref name="path"/> with the smoothed route from <paramref name="from"/> to
    /// <paramref name="to"/>: it starts at <paramref name="from"/> and ends at <paramref name="to"/>
    /// (or, when the target cannot be reached, at the centre of the reachable cell nearest it).
    /// Every point has the height of <paramref name="from"/>. A start off the walkable cells begins
    /// from the nearest walkable cell.
    /// </summary>
    public PathResult FindPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        path.Clear();
        if (!TryGetCell(from, out var start, out var startSnapped)) return new PathResult(PathStatus.None, 0, 0);
        TryGetCell(to, out var goal, out var goalSnapped);
        PrepareBuffers();

        var end = Search(start, goal, to, out var reachedGoal, out var settled);
        BuildRoute(end);
        BuildCorners(from, startSnapped, reachedGoal && !goalSnapped ? to : _grid.CellCenter(end % _grid.Width, end / _grid.Width), from.Y);
        PathSmoother.Pull(_grid, _corners, path);
        var status = reachedGoal && !goalSnapped ? PathStatus.Complete : PathStatus.Partial;
        return new PathResult(status, _cost[end] * _grid.CellSize, settled);
    }

    /// <summary>The point's cell, or the nearest walkable cell when that one is closed or off the grid.</summary>
    private bool TryGetCell(Vector3 world, out int cell, out bool snapped)
    {
        var x = _grid.CellX(world.X);
        var z = _grid.CellZ(world.Z);
        snapped = !_grid.IsWalkable(x, z);
        if (!snapped)
        {
            cell = z * _grid.Width + x;
            return true;
        }
        return _grid.TryFindNearestWalkable(world, out cell);
    }

    private void PrepareBuffers()
    {
        var cells = _grid.CellCount;
        _open.EnsureCapacity(cells);
        if (_cost.Length < cells)
        {
            _cost = new float[cells];
            _cameFrom = new int[cells];
            _reachedIn = new int[cells];
            _closedIn = new int[cells];
            _search = 0;
        }
        if (_search == int.MaxValue)
        {
            Array.Clear(_reachedIn);
            Array.Clear(_closedIn);
            _search = 0;
        }
        _search++;
    }

    /// <summary>Runs the search; returns the goal when it is reached, else the closed cell nearest the target.</summary>
    private int Search(int start, int goal, Vector3 target, out bool reachedGoal, out int settled)
    {
        settled = 0;
        var width = _grid.Width;
        var goalX = goal % width;
        var goalZ = goal / width;
        var targetX = (target.X - _grid.OriginX) / _grid.CellSize - 0.5f;
        var targetZ = (target.Z - _grid.OriginZ) / _grid.CellSize - 0.5f;

        _open.Clear();
        _cost[start] = 0;
        _cameFrom[start] = -1;
        _reachedIn[start] = _search;
        _open.Push(start, 0, Octile(start % width - goalX, start / width - goalZ));

        var nearest = start;
        var nearestDistance = float.PositiveInfinity;
        while (_open.Count > 0)
        {
            var cell = _open.Pop();
            _closedIn[cell] = _search;
            settled++;
            if (cell == goal)
            {
                reachedGoal = true;
                return goal;
            }
            var x = cell % width;
            var z = cell / width;
            var distance = (x - targetX) * (x - targetX) + (z - targetZ) * (z - targetZ);
            if (distance < nearestDistance)
            {
                nearestDistance = distance;
                nearest = cell;
            }
            foreach (var (dx, dz) in Neighbours)
            {
                var nx = x + dx;
                var nz = z + dz;
                if (!_grid.IsWalkable(nx, nz)) continue;
                var diagonal = dx != 0 && dz != 0;
                if (diagonal && (!_grid.IsWalkable(x + dx, z) || !_grid.IsWalkable(x, z + dz))) continue;
                var next = nz * width + nx;
                if (_closedIn[next] == _search) continue;
                var cost = _cost[cell] + (diagonal ? Diagonal : 1);
                if (_reachedIn[next] != _search)
                {
                    _reachedIn[next] = _search;
                    _cost[next] = cost;
                    _cameFrom[next] = cell;
                    _open.Push(next, cost, Octile(nx - goalX, nz - goalZ));
                }
                else if (cost < _cost[next])
                {
                    _cost[next] = cost;
                    _cameFrom[next] = cell;
                    _open.Decrease(next, cost);
                }
            }
        }
        reachedGoal = false;
        return nearest;
    }

    private static float Octile(int dx, int dz)
    {
        var ax = Math.Abs(dx);
        var az = Math.Abs(dz);
        return Math.Max(ax, az) + (Diagonal - 1) * Math.Min(ax, az);
    }

    /// <summary>The cells from the start to <paramref name="end"/>, in walking order.</summary>
    private void BuildRoute(int end)
    {
        _route.Clear();
        for (var cell = end; cell >= 0; cell = _cameFrom[cell]) _route.Add(cell);
        _route.Reverse();
    }

    /// <summary>
    /// The route's turning points: the start, the centre of every cell where the direction changes,
    /// and the end. Straight runs between them are walkable by construction.
    /// </summary>
    private void BuildCorners(Vector3 from, bool startSnapped, Vector3 endPoint, float height)
    {
        _corners.Clear();
        _corners.Add(from);
        var width = _grid.Width;
        if (startSnapped) _corners.Add(_grid.CellCenter(_route[0] % width, _route[0] / width, height));
        for (var i = 1; i < _route.Count - 1; i++)
        {
            if (Step(_route[i - 1], _route[i]) == Step(_route[i], _route[i + 1])) continue;
            _corners.Add(_grid.CellCenter(_route[i] % width, _route[i] / width, height));
        }
        var last = endPoint with { Y = height };
        if (_corners[^1] != last) _corners.Add(last);
    }

    private (int Dx, int Dz) Step(int fromCell, int toCell)
    {
        var width = _grid.Width;
        return (toCell % width - fromCell % width, toCell / width - fromCell / width);
    }
}
