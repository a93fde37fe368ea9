/*
 * Runs agents through whole simulated frames and checks where they end up, how often they search
 * for paths and how they keep apart. The constructor gives each test a navigation system over open
 * ground of 20 by 20 units, fed by a BoxListSource. Tests that add walls edit that source and then
 * call Rescan before going on. Sixty frames make one second at normal time scale, so the frame
 * counts follow from distance divided by speed.
 */
using System.Numerics;
using Isle.Engine.Navigation;
using Isle.Engine.Scene;

namespace Isle.Engine.Tests.Navigation;

public sealed class NavAgentTests : EngineTest
{
    private readonly NavigationSystem _navigation;
    private readonly BoxListSource _world = new();

    public NavAgentTests()
    {
        _navigation = NavigationSystem.Start(Runtime.Loop);
        _world.Ground.Add(new NavRect(0, 0, 20, 20));
        _navigation.AddSource(_world);
        // The scan comes after the ground and the source are in place; agents created by the tests
        // then find a finished grid.
        _navigation.Rescan();
    }

    /// <summary>
    /// Places the agent a quarter unit above the ground, while destinations are given at height
    /// zero. Tests can thus see that walking leaves the height alone.
    /// </summary>
    private static NavAgent Agent(float x, float z, float speed = 2f, string name = "unit")
    {
        var unit = new GameObject(name);
        unit.Transform.Position = new Vector3(x, 0.25f, z);
        var agent = unit.AddComponent<NavAgent>();
        agent.MaxSpeed = speed;
        return agent;
    }

    /// <summary>
    /// Leaves out height, because agents stand at 0.25 and their destinations at 0; a full 3D
    /// distance would never come down to zero.
    /// </summary>
    private static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Fact]
    public void An_agent_walks_at_its_max_speed_in_game_time_facing_the_way_it_goes_and_arrives()
    {
        var agent = Agent(1, 1);
        agent.Destination = new Vector3(11, 0, 1);

        // One second at 2 units per second takes the agent from x = 1 to 3, leaving 8 of the 10
        // units.
        Frames(60);

        Assert.Equal(3f, agent.Transform.Position.X, 1e-3f);
        Assert.Equal(0.25f, agent.Transform.Position.Y);
        Assert.True(Vector3.Distance(Vector3.UnitX, agent.Transform.Forward) < 1e-3f, $"facing {agent.Transform.Forward}");
        Assert.Equal(8f, agent.RemainingDistance, 1e-3f);
        Assert.False(agent.ReachedDestination);

        Runtime.Time.TimeScale = 0.5f;
        // At half time scale the same sixty frames are only half a second of game time, so the
        // agent gains 1 unit and not 2.
        Frames(60);
        Assert.Equal(4f, agent.Transform.Position.X, 1e-3f);

        Runtime.Time.TimeScale = 1;
        // The last 7 units take 3.5 seconds, or 210 frames; the other 40 are slack.
        Frames(250);
        Assert.True(agent.ReachedDestination);
        Assert.True(FlatDistance(new Vector3(11, 0, 1), agent.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void Agents_that_set_out_together_spread_their_path_searches_over_the_beat()
    {
        // Each agent has its own lane 0.9 wide and is slow enough to be still walking, and so
        // still searching, when the test ends.
        var agents = Enumerable.Range(0, 20).Select(i => Agent(1, 0.5f + i * 0.9f, speed: 0.5f)).ToList();
        foreach (var agent in agents) agent.Destination = agent.Transform.Position with { X = 19 };
        // All agents need a first path before Path[0] can be read below.
        Frames();
        var searchedFrom = agents.Select(agent => agent.Path[0]).ToArray();
        var busiestFrame = 0;
        var searches = 0;

        for (var frame = 0; frame < 120; frame++)
        {
            Frames();
            // A path begins where its search began. The agents keep moving, so a changed first
            // point means that a new search ran in this frame.
            var searched = agents.Where((agent, i) => agent.Path[0] != searchedFrom[i]).Count();
            busiestFrame = Math.Max(busiestFrame, searched);
            searches += searched;
            searchedFrom = agents.Select(agent => agent.Path[0]).ToArray();
        }

        // Two seconds are four beats of half a second: each agent still searches four times.
        Assert.Equal(80, searches);
        // Half a second is thirty frames, so twenty evenly spread agents would need at most one
        // search a frame. The limit of five leaves room for some bunching but fails if all of them
        // search together.
        Assert.True(busiestFrame <= 5, $"{busiestFrame} of 20 agents searched in the same frame");
    }

    [Fact]
    public void Searches_past_the_step_budget_wait_their_turn_and_every_agent_still_searches_on_its_beat()
    {
        // A budget of one cell lets one search run per step.
        _navigation.PathSearchBudget = 1;
        var agents = Enumerable.Range(0, 30).Select(i => Agent(1, 0.5f + i * 0.6f, speed: 0.25f)).ToList();
        foreach (var agent in agents) agent.Destination = agent.Transform.Position with { X = 19 };

        Frames();
        Assert.Single(agents, agent => agent.Path.Count > 0);
        // With one search per step, thirty agents need thirty frames for their first paths: the
        // one above and these 29.
        Frames(29);
        Assert.All(agents, agent => Assert.NotEmpty(agent.Path));

        var searchedFrom = agents.Select(agent => agent.Path[0]).ToArray();
        var searches = new int[agents.Count];
        for (var frame = 0; frame < 120; frame++)
        {
            Frames();
            for (var i = 0; i < agents.Count; i++)
            {
                // An unchanged first point means no new search. The snapshot is replaced only for
                // agents that did search, so each search is counted once.
                if (agents[i].Path[0] == searchedFrom[i]) continue;
                searches[i]++;
                searchedFrom[i] = agents[i].Path[0];
            }
        }

        // Thirty agents on a half-second beat ask for one search a step, as many as the budget allows:
        // in two seconds each still searches about four times, none left behind.
        Assert.All(searches, count => Assert.InRange(count, 3, 5));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void An_agent_stops_at_its_stopping_distance_and_stays_there(float stoppingDistance)
    {
        var agent = Agent(1, 5);
        agent.StoppingDistance = stoppingDistance;
        agent.Destination = new Vector3(9, 0, 5);

        // From x = 1 to 9 is 8 units, which takes at most 240 frames at speed 2, so 300 are enough
        // for both stopping distances.
        Frames(300);
        var stoppedAt = agent.Transform.Position;
        Frames(120);

        Assert.True(agent.ReachedDestination);
        Assert.Equal(stoppingDistance, FlatDistance(agent.Destination, stoppedAt), 1e-3f);
        // Exact equality, with no tolerance: a stopped agent must not creep at all during the
        // extra two seconds.
        Assert.Equal(stoppedAt, agent.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_disabled_or_held_agent_does_not_move_and_others_step_round_it(bool byCanMove)
    {
        var held = Agent(6, 5, name: "held");
        // The held agent gets a destination too, since without one it would stand still whether or
        // not the switch worked.
        held.Destination = new Vector3(15, 0, 15);
        if (byCanMove) held.CanMove = false;
        else held.Enabled = false;
        var walker = Agent(2, 5);
        // The walker is sent to the very spot where the held agent stands, so it can only end
        // beside it.
        walker.Destination = new Vector3(6, 0, 5);

        Frames(240);

        Assert.Equal(new Vector3(6, 0.25f, 5), held.Transform.Position);
        Assert.True(FlatDistance(held.Transform.Position, walker.Transform.Position) > 0.6f, "the walker must not stand on the held agent");
    }

    [Fact]
    public void Agents_sent_to_one_spot_next_to_a_wall_end_apart_and_on_open_ground()
    {
        _world.Blocked.Add(new NavRect(10, 0, 11, 20));
        // The box list does not report its own changes, so the new wall counts only after this
        // call.
        _navigation.Rescan();
        var spot = new Vector3(9.6f, 0, 10);
        // Two rows of four, at z = 4 and z = 7, so the agents reach the spot from different
        // distances.
        var agents = Enumerable.Range(0, 8).Select(i => Agent(2 + i % 4, 4 + 3 * (i / 4))).ToList();
        foreach (var agent in agents) agent.Destination = spot;

        for (var frame = 0; frame < 600; frame++)
        {
            Frames();
            // Checked in each frame, because an agent pushed into the wall for a moment could be
            // out again by the end.
            Assert.All(agents, a => Assert.True(_navigation.Grid.IsWalkableAt(a.Transform.Position), $"{a.Transform.Position} is in the wall"));
        }

        // Packed against the wall, eight agents fill about half a disc of radius 1.5 round the spot.
        var distances = agents.Select(a => FlatDistance(a.Transform.Position, spot)).ToList();
        Assert.True(distances.Max() < 1.8f, $"the agents should gather round the spot: {string.Join(", ", distances)}");
        for (var i = 0; i < agents.Count; i++)
        {
            for (var j = i + 1; j < agents.Count; j++)
            {
                var apart = FlatDistance(agents[i].Transform.Position, agents[j].Transform.Position);
                Assert.True(apart > 0.65f, $"agents {i} and {j} stand {apart} apart");
            }
        }
        // Everyone has stopped: no one keeps pressing into the crowd or shuffling about.
        Assert.All(agents, a => Assert.True(a.ReachedEndOfPath));
        var settled = agents.Select(a => a.Transform.Position).ToList();
        Frames(60);
        // Positions must match exactly after another second, which catches slow shuffling that a
        // tolerance would hide.
        Assert.Equal(settled, agents.Select(a => a.Transform.Position));
    }

    [Fact]
    public void Agents_dropped_on_one_point_beside_a_wall_spread_out_along_it_and_never_into_it()
    {
        _world.Blocked.Add(new NavRect(10, 0, 11, 20));
        _navigation.Rescan();
        // Agents on exactly the same point have no direction between them to part along, and the
        // wall 0.2 away closes off one side.
        var agents = Enumerable.Range(0, 6).Select(_ => Agent(9.8f, 10)).ToList();

        for (var frame = 0; frame < 240; frame++)
        {
            Frames();
            Assert.All(agents, a => Assert.True(_navigation.Grid.IsWalkableAt(a.Transform.Position), $"{a.Transform.Position} is in the wall"));
        }

        for (var i = 0; i < agents.Count; i++)
            for (var j = i + 1; j < agents.Count; j++)
                Assert.True(FlatDistance(agents[i].Transform.Position, agents[j].Transform.Position) > 0.65f, $"agents {i} and {j} still overlap");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Wide_agents_dropped_among_narrow_ones_end_apart_from_every_one(int wideCount)
    {
        // The angles are whole radians, which puts twelve distinct points on a circle of radius
        // 0.3. No two agents start more than 0.6 apart.
        var agents = Enumerable.Range(0, 12).Select(i => Agent(10 + 0.3f * MathF.Cos(i), 10 + 0.3f * MathF.Sin(i))).ToList();
        foreach (var wide in agents.Take(wideCount)) wide.Radius = 1.2f;

        Frames(300);

        for (var i = 0; i < agents.Count; i++)
        {
            for (var j = i + 1; j < agents.Count; j++)
            {
                var apart = FlatDistance(agents[i].Transform.Position, agents[j].Transform.Position);
                // The gap needed depends on both radii: two wide agents must stand more than 1.2 +
                // 1.2 − 0.05 = 2.35 apart.
                Assert.True(apart > agents[i].Radius + agents[j].Radius - 0.05f, $"agents {i} and {j} stand {apart} apart");
            }
        }
    }

    [Fact]
    public void A_wide_agent_dropped_on_a_row_of_held_agents_steps_clear_of_them_all()
    {
        var held = Enumerable.Range(0, 5).Select(i => Agent(10, 9 + 0.5f * i)).ToList();
        // Held agents cannot give way, so all the movement that separates them has to come from
        // the wide one, which starts among them.
        foreach (var agent in held) agent.CanMove = false;
        var wide = Agent(10.3f, 10);
        wide.Radius = 1.2f;

        Frames(300);

        Assert.All(held, agent => Assert.True(FlatDistance(agent.Transform.Position, wide.Transform.Position) > 1.5f,
            $"{agent.Transform.Position} is within reach of the wide agent at {wide.Transform.Position}"));
    }

    [Fact]
    public void An_agent_follows_a_destination_that_moves_and_approaches_one_it_cannot_reach()
    {
        var agent = Agent(1, 1);
        agent.Destination = new Vector3(10, 0, 1);
        // After 1.5 seconds the agent has covered about 3 of its 9 units, so the destination
        // changes in mid-walk.
        Frames(90);
        agent.Destination = new Vector3(3, 0, 12);
        Frames(600);
        Assert.True(agent.ReachedDestination);
        Assert.True(FlatDistance(agent.Transform.Position, new Vector3(3, 0, 12)) < 1e-3f);

        // The two strips and the grid's edges at 20 shut in a room around (17, 17), which the
        // agent cannot enter.
        _world.Blocked.Add(new NavRect(14, 14, 20, 15));
        _world.Blocked.Add(new NavRect(14, 14, 15, 20));
        _navigation.Rescan();
        agent.Destination = new Vector3(17, 0, 17);
        Frames(600);

        Assert.True(agent.ReachedEndOfPath);
        // Reaching the end of the path and reaching the destination are separate: a partial path
        // can be walked to its end with the target still out of reach.
        Assert.False(agent.ReachedDestination);
        Assert.Equal(PathStatus.Partial, agent.PathStatus);
        // The nearest open cells lie along the outside of the closed corner, a quarter cell off the diagonal.
        Assert.Equal(MathF.Sqrt(3.25f * 3.25f + 0.25f * 0.25f), FlatDistance(agent.Transform.Position, agent.Destination), 1e-3f);
    }

    [Fact]
    public void Agents_cloned_from_one_template_keep_their_own_paths()
    {
        GameObject template;
        // The template is built detached from the running scene and must not be registered as an
        // agent; the count of two below covers only the clones.
        using (Runtime.Scene.BuildDetached())
        {
            template = new GameObject("unit");
            template.AddComponent<NavAgent>().MaxSpeed = 3;
        }
        var first = GameObject.Instantiate(template).GetComponent<NavAgent>()!;
        var second = GameObject.Instantiate(template).GetComponent<NavAgent>()!;
        first.Transform.Position = new Vector3(2, 0, 2);
        second.Transform.Position = new Vector3(2, 0, 18);
        first.Destination = new Vector3(18, 0, 2);
        second.Destination = new Vector3(18, 0, 18);

        // Sixteen units at the template's speed of 3 take about 320 frames. Clones that shared a
        // path could not both arrive, as their lanes lie 16 apart.
        Frames(400);

        Assert.True(FlatDistance(first.Transform.Position, first.Destination) < 1e-3f);
        Assert.True(FlatDistance(second.Transform.Position, second.Destination) < 1e-3f);
        Assert.Equal(2, _navigation.Agents.Count);

        GameObject.Destroy(first.GameObject);
        // The registration is checked only after a frame has run, which gives the destruction time
        // to take effect.
        Frames();
        Assert.Single(_navigation.Agents);
    }
}
