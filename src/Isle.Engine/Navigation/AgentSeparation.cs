using System.Numerics;

namespace Isle.Engine.Navigation;

/// <summary>
/// Keeps agents from standing on one spot: agents closer than the sum of their radii are pushed
/// apart, at most a given distance per step and never from open ground into a closed cell. Two
/// walkers, or two standing agents, share the overlap; a walker takes all of it from one standing or
/// held still, so walkers flow round those who have stopped instead of shoving them away. A walker
/// held against those already standing at its destination is told so, and arrives when it can get
/// no closer. Neighbours are found through a spatial hash rebuilt every step, its cells sized for the
/// ordinary agents; the few much wider than the rest (a boss, a tank) stay out of it and are tried
/// by everyone, so one of them does not make every cell wide. What the search reads of each agent
/// is copied into arrays first, so it runs through memory in order. The buffers are kept between
/// steps.
/// </summary>
internal sealed class AgentSeparation
{
    private const float GoldenAngle = 2.3999631f;

    // An agent this many times wider than the average stays out of the hash.
    private const float WideAgent = 1.25f;

    private int[] _bucketHead = [];
    private int[] _nextInBucket = [];
    private int[] _cellX = [];
    private int[] _cellZ = [];
    private float[] _x = [];
    private float[] _z = [];
    private float[] _radius = [];
    private bool[] _walking = [];
    private bool[] _steered = [];
    private bool[] _arrived = [];
    private Vector3[] _push = [];
    private int[] _wide = [];
    private int _wideCount;
    private int _bucketMask;
    private float _hashCell;

    public void Apply(IReadOnlyList<NavAgent> agents, NavGrid grid, float maxShift)
    {
        var count = agents.Count;
        if (count < 2 || maxShift <= 0) return;
        var wideFrom = WideAgent * MeanRadius(agents);
        _hashCell = 2 * MaxRadiusUpTo(agents, wideFrom);
        if (_hashCell <= 0) return;
        Fill(agents, wideFrom);
        for (var i = 0; i < count; i++)
            _push[i] = agents[i].Steered ? PushOn(agents, i, maxShift, grid.CellSize * grid.CellSize) : Vector3.Zero;
        for (var i = 0; i < count; i++)
            if (_push[i] != Vector3.Zero) Shift(agents[i], _push[i], grid);
    }

    private static float MeanRadius(IReadOnlyList<NavAgent> agents)
    {
        var sum = 0f;
        for (var i = 0; i < agents.Count; i++) sum += MathF.Max(agents[i].Radius, 0);
        return sum / agents.Count;
    }

    private static float MaxRadiusUpTo(IReadOnlyList<NavAgent> agents, float limit)
    {
        var max = 0f;
        for (var i = 0; i < agents.Count; i++)
            if (agents[i].Radius <= limit) max = MathF.Max(max, agents[i].Radius);
        return max;
    }

    private void Fill(IReadOnlyList<NavAgent> agents, float wideFrom)
    {
        var count = agents.Count;
        if (_nextInBucket.Length < count)
        {
            var size = (int)BitOperations.RoundUpToPowerOf2((uint)count * 2);
            _bucketHead = new int[size];
            _bucketMask = size - 1;
            _nextInBucket = new int[count];
            _cellX = new int[count];
            _cellZ = new int[count];
            _x = new float[count];
            _z = new float[count];
            _radius = new float[count];
            _walking = new bool[count];
            _steered = new bool[count];
            _arrived = new bool[count];
            _push = new Vector3[count];
            _wide = new int[count];
        }
        Array.Fill(_bucketHead, -1);
        _wideCount = 0;
        for (var i = 0; i < count; i++)
        {
            var agent = agents[i];
            var p = agent.StepPosition;
            _x[i] = p.X;
            _z[i] = p.Z;
            _radius[i] = agent.Radius;
            _walking[i] = agent.Walking;
            _steered[i] = agent.Steered;
            _arrived[i] = agent.ReachedEndOfPath;
            _cellX[i] = (int)MathF.Floor(p.X / _hashCell);
            _cellZ[i] = (int)MathF.Floor(p.Z / _hashCell);
            if (agent.Radius > wideFrom)
            {
                _wide[_wideCount++] = i;
                continue;
            }
            var bucket = Bucket(_cellX[i], _cellZ[i]);
            _nextInBucket[i] = _bucketHead[bucket];
            _bucketHead[bucket] = i;
        }
    }

    private int Bucket(int x, int z) => (int)(((uint)x * 73856093u) ^ ((uint)z * 19349663u)) & _bucketMask;

    private Vector3 PushOn(IReadOnlyList<NavAgent> agents, int i, float maxShift, float sameSpot)
    {
        var self = agents[i];
        var push = Vector3.Zero;
        // Two hashed agents touch only within one cell of each other; a wide one reaches further.
        var reach = _radius[i] <= _hashCell / 2 ? 1 : (int)MathF.Ceiling((_radius[i] + _hashCell / 2) / _hashCell);
        for (var oz = -reach; oz <= reach; oz++)
        {
            for (var ox = -reach; ox <= reach; ox++)
            {
                var cx = _cellX[i] + ox;
                var cz = _cellZ[i] + oz;
                for (var j = _bucketHead[Bucket(cx, cz)]; j >= 0; j = _nextInBucket[j])
                {
                    // Other cells can share a bucket; only this cell's agents count, each once.
                    if (_cellX[j] == cx && _cellZ[j] == cz) push += PushFrom(agents, self, i, j, sameSpot);
                }
            }
        }
        for (var w = 0; w < _wideCount; w++) push += PushFrom(agents, self, i, _wide[w], sameSpot);
        // A walker can always be put back as far as it walked, so it never presses into a crowd.
        var limit = maxShift + self.WalkedThisStep;
        var length = push.Length();
        return length > limit ? push * (limit / length) : push;
    }

    /// <summary>How far agent <paramref name="j"/> pushes agent <paramref name="i"/> (<paramref name="self"/>) away.</summary>
    private Vector3 PushFrom(IReadOnlyList<NavAgent> agents, NavAgent self, int i, int j, float sameSpot)
    {
        var walking = _walking[i];
        // Those standing do not make way for those walking: the walkers go round them.
        if (j == i || (!walking && _walking[j])) return Vector3.Zero;
        var reach = _radius[i] + _radius[j];
        var dx = _x[i] - _x[j];
        var dz = _z[i] - _z[j];
        var squared = dx * dx + dz * dz;
        if (squared >= reach * reach) return Vector3.Zero;
        var distance = MathF.Sqrt(squared);
        var direction = distance > 1e-4f ? new Vector3(dx, 0, dz) / distance : Spread(i, j);
        var share = _steered[j] && walking == _walking[j] ? 0.5f : 1f;
        if (walking && _arrived[j] && FlatDistanceSquared(self.Destination, agents[j].Destination) <= sameSpot)
            self.TouchesCrowd = true;
        return direction * ((reach - distance) * share);
    }

    private static float FlatDistanceSquared(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return dx * dx + dz * dz;
    }

    /// <summary>A fixed direction for two agents on the very same spot, opposite for each of the two.</summary>
    private static Vector3 Spread(int i, int j)
    {
        var angle = Math.Min(i, j) * GoldenAngle;
        var direction = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
        return i < j ? direction : -direction;
    }

    /// <summary>Moves the agent by <paramref name="push"/>, sliding along a closed cell instead of entering it.</summary>
    private static void Shift(NavAgent agent, Vector3 push, NavGrid grid)
    {
        var from = agent.StepPosition;
        // An agent already off the open ground may go anywhere, or it could never get back.
        if (!grid.IsWalkableAt(from)) agent.StepPosition = from + push;
        else if (!TryMove(agent, from + push, grid) && !TryMove(agent, from + (push with { Z = 0 }), grid))
            TryMove(agent, from + (push with { X = 0 }), grid);
    }

    private static bool TryMove(NavAgent agent, Vector3 to, NavGrid grid)
    {
        if (!grid.IsWalkableAt(to)) return false;
        agent.StepPosition = to;
        return true;
    }
}
