using System.Numerics;
using Isle.Engine.Hosting;
using Isle.Engine.Timing;

namespace Isle.Engine.Navigation;

/// <summary>
/// The walkable grid, the path search and every <see cref="NavAgent"/>. <see cref="Rescan"/> rebuilds
/// the grid from the registered sources (the game calls it when islands land, merge or meet the boss
/// island); a source whose dynamic obstacles moved or switched triggers one by itself, checked every
/// <see cref="ObstacleCheckInterval"/>. <see cref="Step"/> moves all agents once per frame. The
/// agents' path searches share a budget per step (<see cref="PathSearchBudget"/>): when many are due
/// at once (a burst of recruits, a rescan), those past the budget keep walking their old paths, or
/// wait where they stand, and search in the next steps, first in line the one turned away first.
/// </summary>
public sealed class NavigationSystem
{
    private readonly List<NavAgent> _agents = new();
    private readonly List<NavAgent> _live = new();
    private readonly List<INavBoxSource> _sources = new();
    private readonly NavBoxSet _boxes = new();
    private readonly AStar _search;
    private readonly AgentSeparation _separation = new();
    private float _sinceObstacleCheck;
    private int _settledThisStep;
    private int _firstInLine;

    /// <summary>A system stepped by hand with <see cref="Step"/>.</summary>
    public NavigationSystem(float cellSize = 0.5f)
    {
        Grid = new NavGrid(cellSize);
        _search = new AStar(Grid);
    }

    /// <summary>The system new agents join when they first become active.</summary>
    public static NavigationSystem Current { get; private set; } = new();

    public NavGrid Grid { get; }

    /// <summary>Seconds of game time between an under-way agent's path searches.</summary>
    public float RepathInterval { get; set; } = 0.5f;

    /// <summary>Seconds of game time between looks at the sources' dynamic obstacles.</summary>
    public float ObstacleCheckInterval { get; set; } = 0.25f;

    /// <summary>
    /// How many grid cells the agents' path searches may settle in one step, in all (a search across
    /// an open grid of 2,000 cells settles a few hundred); each search also counts
    /// <see cref="CellsPerSearch"/> for its setting up and smoothing. The first search of a step always runs.
    /// </summary>
    public int PathSearchBudget { get; set; } = 5000;

    /// <summary>What one search costs besides the cells it settles, in settled cells' worth of time.</summary>
    public const int CellsPerSearch = 40;

    /// <summary>How fast, in world units per second, crowded agents are pushed apart.</summary>
    public float SeparationSpeed { get; set; } = 2f;

    public IReadOnlyList<NavAgent> Agents => _agents;

    /// <summary>
    /// Makes a fresh system current and steps it in <paramref name="loop"/> after the behaviours' Update,
    /// where the units have just chosen their destinations.
    /// </summary>
    public static NavigationSystem Start(FrameLoop loop, float cellSize = 0.5f)
    {
        var system = new NavigationSystem(cellSize);
        Current = system;
        loop.AddSystem(FramePhase.AfterUpdate, system.Step);
        return system;
    }

    public void AddSource(INavBoxSource source) => _sources.Add(source);

    /// <summary>Rebuilds the grid from what the sources hold now; every agent finds a new path at its next step.</summary>
    public void Rescan()
    {
        _boxes.Clear();
        foreach (var source in _sources) source.Collect(_boxes);
        Grid.Scan(_boxes.Walkable, _boxes.Blocked);
        _sinceObstacleCheck = 0;
    }

    /// <inheritdoc cref="AStar.FindPath"/>
    public PathResult FindPath(Vector3 from, Vector3 to, List<Vector3> path) => _search.FindPath(from, to, path);

    /// <summary>One frame: follow changed obstacles, then move every agent along its path and apart from the others.</summary>
    public void Step(GameTime time)
    {
        var dt = time.DeltaTime;
        WatchObstacles(dt);
        _live.Clear();
        foreach (var agent in _agents)
        {
            if (!agent.IsAlive || !agent.GameObject.ActiveInHierarchy) continue;
            agent.BeginStep();
            _live.Add(agent);
        }
        FollowPaths(dt);
        _separation.Apply(_live, Grid, SeparationSpeed * dt);
        foreach (var agent in _live) agent.EndStep(dt);
    }

    internal void Register(NavAgent agent) => _agents.Add(agent);

    /// <summary>This step's budget of path searches is not spent yet.</summary>
    internal bool MaySearch => _settledThisStep < PathSearchBudget;

    /// <summary>A path search of an agent, counted against the step's budget.</summary>
    internal PathResult FindAgentPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        var result = _search.FindPath(from, to, path);
        _settledThisStep += result.SettledCells + CellsPerSearch;
        return result;
    }

    internal void Unregister(NavAgent agent) => _agents.Remove(agent);

    /// <summary>Walks every steered agent, starting with the one first turned away from a search last step.</summary>
    private void FollowPaths(float dt)
    {
        _settledThisStep = 0;
        var count = _live.Count;
        var first = count == 0 ? 0 : _firstInLine % count;
        _firstInLine = first;
        var turnedAway = false;
        for (var k = 0; k < count; k++)
        {
            var index = (first + k) % count;
            var agent = _live[index];
            if (!agent.Steered) continue;
            agent.FollowPath(this, dt);
            if (!agent.WaitsForSearch || turnedAway) continue;
            turnedAway = true;
            _firstInLine = index;
        }
    }

    private void WatchObstacles(float dt)
    {
        _sinceObstacleCheck += dt;
        if (_sinceObstacleCheck < ObstacleCheckInterval) return;
        _sinceObstacleCheck = 0;
        foreach (var source in _sources)
        {
            if (!source.HasChangedSinceCollect()) continue;
            Rescan();
            return;
        }
    }
}
