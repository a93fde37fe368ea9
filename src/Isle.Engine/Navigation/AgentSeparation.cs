using System.Numerics;

namespace Isle.Engine.Navigation;

/// <summary>
/// Keeps agents from standing on one spot: agents closer than the sum of their radii are pushed
/// apart, at most a given distance per step and never from open ground into a closed cell. Two
/// walkers, or two standing agents, share the overlap; a walker takes all of it from one standing or
/// held still, so walkers flow round those who have stopped instead of shoving them away. A walker
/// held against those already standing at its destination is told so, and arrives when it can get
/// no closer. Neighbours are found through a spatial hash rebuilt every step; what the search reads
/// of each agent is copied into arrays first, so it runs through memory in order. The buffers are
/// kept between steps.
/// </summary>
internal sealed class AgentSeparation
{
    private const float GoldenAngle = 2.3999631f;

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
    private int _bucketMask;

    public void Apply(IReadOnlyList<NavAgent> agents, NavGrid grid, float maxShift)
    {
        var count = agents.Count;
        if (count < 2 || maxShift <= 0) return;
        var hashCell = 2 * MaxRadius(agents);
        if (hashCell <= 0) return;
        Fill(agents, hashCell);
        for (var i = 0; i < count; i++)
            _push[i] = agents[i].Steered ? PushOn(agents, i, maxShift, grid.CellSize * grid.CellSize) : Vector3.Zero;
        for (var i = 0; i < count; i++)
            if (_push[i] != Vector3.Zero) Shift(agents[i], _push[i], grid);
    }

    private static float MaxRadius(IReadOnlyList<NavAgent> agents)
    {
        var max = 0f;
        for (var i = 0; i < agents.Count; i++) max = MathF.Max(max, agents[i].Radius);
        return max;
    }

    private void Fill(IReadOnlyList<NavAgent> agents, float hashCell)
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
        }
        Array.Fill(_bucketHead, -1);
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
            _cellX[i] = (int)MathF.Floor(p.X / hashCell);
            _cellZ[i] = (int)MathF.Floor(p.Z / hashCell);
            var bucket = Bucket(_cellX[i], _cellZ[i]);
            _nextInBucket[i] = _bucketHead[bucket];
            _bucketHead[bucket] = i;
        }
    }

    private int Bucket(int x, int z) => (int)(((uint)x * 73856093u) ^ ((uint)z * 19349663u)) & _bucketMask;

    private Vector3 PushOn(IReadOnlyList<NavAgent> agents, int i, float maxShift, float sameSpot)
    {
        var self = agents[i];
        var (x, z, radius, walking) = (_x[i], _z[i], _radius[i], _walking[i]);
        var push = Vector3.Zero;
        for (var oz = -1; oz <= 1; oz++)
        {
            for (var ox = -1; ox <= 1; ox++)
            {
                var cx = _cellX[i] + ox;
                var cz = _cellZ[i] + oz;
                for (var j = _bucketHead[Bucket(cx, cz)]; j >= 0; j = _nextInBucket[j])
                {
                    // Other cells can share a bucket; only this cell's agents count, each once.
                    if (j == i || _cellX[j] != cx || _cellZ[j] != cz) continue;
                    // Those standing do not make way for those walking: the walkers go round them.
                    if (!walking && _walking[j]) continue;
                    var reach = radius + _radius[j];
                    var dx = x - _x[j];
                    var dz = z - _z[j];
                    var squared = dx * dx + dz * dz;
                    if (squared >= reach * reach) continue;
                    var distance = MathF.Sqrt(squared);
                    var direction = distance > 1e-4f ? new Vector3(dx, 0, dz) / distance : Spread(i, j);
                    var share = _steered[j] && walking == _walking[j] ? 0.5f : 1f;
                    push += direction * ((reach - distance) * share);
                    if (walking && _arrived[j] && FlatDistanceSquared(self.Destination, agents[j].Destination) <= sameSpot)
                        self.TouchesCrowd = true;
                }
            }
        }
        // A walker can always be put back as far as it walked, so it never presses into a crowd.
        var limit = maxShift + self.WalkedThisStep;
        var length = push.Length();
        return length > limit ? push * (limit / length) : push;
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
