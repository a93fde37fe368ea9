using System.Numerics;
using Isle.Engine.Scene;

namespace Isle.Engine.Navigation;

/// <summary>
/// Walks its object to <see cref="Destination"/> along grid paths at <see cref="MaxSpeed"/> (world
/// units per second of game time), turned the way it walks. It finds a new path when the destination
/// moves by more than a cell, after every rescan, when it is enabled again, and every
/// <see cref="NavigationSystem.RepathInterval"/> while under way; each agent keeps its own phase of
/// that beat (drawn at random when it joins), so agents that set out together search apart; a search
/// the system's budget for the step turns away waits for a later step. A disabled agent (or one that may
/// not move) stays where it is, but others still step round it. Heights are left alone: agents move
/// over the ground plane only. Stepped by the <see cref="NavigationSystem"/> that was current when
/// the agent first became active.
/// </summary>
public sealed class NavAgent : Behaviour
{
    // Held back by a crowd: gaining less than this share of its walk, for this many seconds.
    private const float CrowdProgress = 0.25f;
    private const float CrowdPatience = 0.3f;

    private readonly List<Vector3> _path = new();
    private NavigationSystem? _system;
    private Vector3 _destination;
    private bool _hasDestination;
    private Vector3 _pathDestination;
    private int _pathGridVersion;
    private float _sinceRepath;
    private float _repathPhase;
    private bool _needsPath = true;
    private int _nextCorner;
    private bool _arrived;
    private Vector3 _heading;
    private float _remainingBefore = float.PositiveInfinity;
    private float _heldByCrowd;

    /// <summary>Where the agent is going. Setting it does not move anything until the next step.</summary>
    public Vector3 Destination
    {
        get => _destination;
        set
        {
            _destination = value;
            _hasDestination = true;
        }
    }

    /// <summary>World units per second of game time.</summary>
    public float MaxSpeed { get; set; } = 1f;

    /// <summary>False holds the agent still (it keeps its path and destination).</summary>
    public bool CanMove { get; set; } = true;

    /// <summary>How short of the destination the agent stops.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Agents closer than the sum of their radii are pushed apart.</summary>
    public float Radius { get; set; } = 0.35f;

    /// <summary>The current path, from where the agent stood when it was found; empty before the first search.</summary>
    public IReadOnlyList<Vector3> Path => _path;

    public PathStatus PathStatus { get; private set; }

    /// <summary>
    /// The agent has stopped at the end of its path (short of the destination when it cannot be
    /// reached), or against another agent that stopped there before it.
    /// </summary>
    public bool ReachedEndOfPath => _arrived;

    /// <summary>
    /// The agent has arrived at a destination it could reach: within <see cref="StoppingDistance"/>,
    /// or beside the agents already standing there.
    /// </summary>
    public bool ReachedDestination => _arrived && PathStatus == PathStatus.Complete;

    /// <summary>The length of path still to walk; infinite while the agent has no path.</summary>
    public float RemainingDistance => _path.Count == 0 ? float.PositiveInfinity : RemainingFrom(Transform.Position);

    /// <summary>Where the agent is during a step of its system; written to the transform at the end.</summary>
    internal Vector3 StepPosition;

    /// <summary>Enabled and free to move this step (path following and being pushed).</summary>
    internal bool Steered;

    /// <summary>Free to move and still on its way this step.</summary>
    internal bool Walking => Steered && !_arrived && _path.Count > 0;

    /// <summary>How far the path took the agent this step.</summary>
    internal float WalkedThisStep;

    /// <summary>This step the agent was held against others already standing at its destination.</summary>
    internal bool TouchesCrowd;

    /// <summary>This step the agent needed a new path and the system's budget turned its search away.</summary>
    internal bool WaitsForSearch;

    protected internal override void Awake()
    {
        _system = NavigationSystem.Current;
        _system.Register(this);
        _repathPhase = Runtime.Random.Range(0f, _system.RepathInterval);
    }

    protected internal override void OnEnable() => _needsPath = true;

    protected internal override void OnDestroy() => _system?.Unregister(this);

    internal void BeginStep()
    {
        StepPosition = Transform.Position;
        Steered = IsActiveAndEnabled && CanMove;
        _heading = Vector3.Zero;
        WalkedThisStep = 0;
        TouchesCrowd = false;
    }

    /// <summary>Finds a new path when one is due, then walks along it for <paramref name="dt"/> seconds.</summary>
    internal void FollowPath(NavigationSystem system, float dt)
    {
        WaitsForSearch = false;
        if (!_hasDestination) return;
        _sinceRepath += dt;
        if (NeedsRepath(system))
        {
            if (system.MaySearch) Repath(system);
            else WaitsForSearch = true;
        }
        // An agent that has arrived stays put, even when others have since pushed it aside.
        if (_arrived || _path.Count == 0) return;

        var stop = PathStatus == PathStatus.Complete ? StoppingDistance : 0;
        var remaining = RemainingFrom(StepPosition);
        var budget = MathF.Min(MathF.Max(MaxSpeed, 0) * dt, remaining - stop);
        WalkedThisStep = MathF.Max(budget, 0);
        var start = StepPosition;
        while (budget > 0 && _nextCorner < _path.Count)
        {
            var corner = _path[_nextCorner] with { Y = StepPosition.Y };
            var toCorner = corner - StepPosition;
            var length = toCorner.Length();
            if (length > 0) _heading = toCorner;
            if (length <= budget)
            {
                StepPosition = corner;
                budget -= length;
                _nextCorner++;
            }
            else
            {
                StepPosition += toCorner * (budget / length);
                budget = 0;
            }
        }
        if (!system.Grid.IsWalkableAt(StepPosition) && system.Grid.IsWalkableAt(start))
        {
            // Pushed off the path since it was found: stay on open ground and look again next step.
            StepPosition = start;
            _heading = Vector3.Zero;
            WalkedThisStep = 0;
            _needsPath = true;
            return;
        }
        if (RemainingFrom(StepPosition) <= stop + 1e-4f) _arrived = true;
    }

    /// <summary>Writes the step's position and facing to the transform.</summary>
    internal void EndStep(float dt)
    {
        if (!Steered) return;
        WatchCrowd(dt);
        if (Transform.Position != StepPosition) Transform.Position = StepPosition;
        var flat = _heading with { Y = 0 };
        if (flat.LengthSquared() > 1e-12f) Transform.Rotation = Transform.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
    }

    /// <summary>
    /// Arrives beside those already standing at the destination once the crowd has held the agent
    /// back for a moment (it may first slide round them towards a closer place).
    /// </summary>
    private void WatchCrowd(float dt)
    {
        if (!Walking) return;
        var remaining = RemainingFrom(StepPosition);
        var gained = _remainingBefore - remaining;
        _remainingBefore = remaining;
        if (!TouchesCrowd || gained > CrowdProgress * WalkedThisStep)
        {
            _heldByCrowd = 0;
            return;
        }
        _heldByCrowd += dt;
        if (_heldByCrowd >= CrowdPatience) _arrived = true;
    }

    private bool NeedsRepath(NavigationSystem system)
    {
        if (_needsPath || _pathGridVersion != system.Grid.Version) return true;
        var moved = _destination - _pathDestination;
        var cell = system.Grid.CellSize;
        if (moved.X * moved.X + moved.Z * moved.Z > cell * cell) return true;
        return !_arrived && _sinceRepath >= system.RepathInterval;
    }

    private void Repath(NavigationSystem system)
    {
        var due = !_needsPath && _pathGridVersion == system.Grid.Version && _sinceRepath >= system.RepathInterval;
        PathStatus = system.FindAgentPath(StepPosition, _destination, _path).Status;
        _nextCorner = 1;
        _pathDestination = _destination;
        _pathGridVersion = system.Grid.Version;
        // A search forced by a shared cause (a start, a rescan) keeps the agent's phase of the beat.
        _sinceRepath = due ? 0 : _repathPhase;
        _needsPath = false;
        _arrived = false;
        _remainingBefore = float.PositiveInfinity;
        _heldByCrowd = 0;
    }

    private float RemainingFrom(Vector3 position)
    {
        if (_nextCorner >= _path.Count) return 0;
        var total = FlatDistance(position, _path[_nextCorner]);
        for (var i = _nextCorner + 1; i < _path.Count; i++) total += FlatDistance(_path[i - 1], _path[i]);
        return total;
    }

    private static float FlatDistance(Vector3 a, Vector3 b)
    {
        var dx = b.X - a.X;
        var dz = b.Z - a.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
