/*
 * Checks how SceneNavSource and NavObstacle turn scene objects into the navigation grid, and that
 * agents react when it changes. The constructor registers a source with one layer mask for ground
 * and one for walls; each test then builds its objects and calls Rescan for the first grid. Later
 * changes are mostly left for the running frames to pick up, without a further call. Cells are one
 * unit wide, so positions along a row match the characters that Row returns.
 */
using System.Numerics;
using Isle.Engine.Navigation;
using Isle.Engine.Physics;
using Isle.Engine.Scene;

namespace Isle.Engine.Tests.Navigation;

public sealed class SceneNavSourceTests : EngineTest
{
    private const int GroundLayer = 10;
    private const int WallLayer = 11;
    /// <summary>
    /// In neither of the masks given to the source, so colliders on it should count as neither
    /// ground nor wall.
    /// </summary>
    private const int PickLayer = 8;

    private readonly NavigationSystem _navigation;

    public SceneNavSourceTests()
    {
        _navigation = NavigationSystem.Start(Runtime.Loop, cellSize: 1f);
        _navigation.AddSource(new SceneNavSource(Runtime.Scene, 1 << GroundLayer, 1 << WallLayer));
    }

    /// <summary>
    /// The position is the box's middle: centre 3 and width 6 cover x from 0 to 6.
    /// </summary>
    private static BoxCollider Box(string name, int layer, Vector3 position, Vector3 size)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var collider = go.AddComponent<BoxCollider>();
        collider.Size = size;
        return collider;
    }

    private static NavObstacle Obstacle(Vector3 position, Vector3 size)
    {
        var go = new GameObject("obstacle");
        go.Transform.Position = position;
        var obstacle = go.AddComponent<NavObstacle>();
        obstacle.Size = size;
        return obstacle;
    }

    private string Row(int z) =>
        new(Enumerable.Range(0, _navigation.Grid.Width).Select(x => _navigation.Grid.IsWalkable(x, z) ? '.' : '#').ToArray());

    [Fact]
    public void Ground_is_read_from_solid_active_colliders_on_the_ground_layers_and_walls_from_the_wall_layers()
    {
        Box("ground", GroundLayer, new Vector3(3, -0.3f, 0.5f), new Vector3(6, 0.6f, 1));
        // This block and the trigger below both span x from 6 to 10, so counting either as ground
        // would make the grid 10 wide and not 6.
        Box("dragged block", PickLayer, new Vector3(8, 0, 0.5f), new Vector3(4, 1, 1));
        Box("trigger", GroundLayer, new Vector3(8, 0, 0.5f), new Vector3(4, 1, 1)).IsTrigger = true;
        Box("wall", WallLayer, new Vector3(1.5f, 0.6f, 0.5f), new Vector3(0.2f, 1.2f, 1));
        Box("switched-off wall", WallLayer, new Vector3(3.5f, 0.6f, 0.5f), new Vector3(1, 1.2f, 1)).Enabled = false;
        Box("hidden wall", WallLayer, new Vector3(4.5f, 0.6f, 0.5f), new Vector3(1, 1.2f, 1)).GameObject.SetActive(false);

        _navigation.Rescan();

        Assert.Equal(6, _navigation.Grid.Width);
        Assert.Equal(".#....", Row(0));
    }

    [Fact]
    public void An_obstacle_closes_its_cells_while_it_is_on_and_moving_or_switching_it_rescans_by_itself()
    {
        Box("ground", GroundLayer, new Vector3(5, 0, 0.5f), new Vector3(10, 0.2f, 1));
        var obstacle = Obstacle(new Vector3(2.5f, 0.5f, 0.5f), Vector3.One);
        _navigation.Rescan();
        Assert.Equal("..#.......", Row(0));

        // An obstacle that does not change must keep its cell closed through a second of frames.
        Frames(60);
        Assert.Equal("..#.......", Row(0));

        obstacle.Enabled = false;
        // No Rescan here: the change has to be noticed within these twenty frames, a third of a
        // second.
        Frames(20);
        Assert.Equal("..........", Row(0));

        obstacle.Enabled = true;
        obstacle.Transform.Position = new Vector3(7.5f, 0.5f, 0.5f);
        Frames(20);
        Assert.Equal(".......#..", Row(0));

        // Switches off the whole object, where the earlier step switched off only the component;
        // both must open the cell.
        obstacle.GameObject.SetActive(false);
        Frames(20);
        Assert.Equal("..........", Row(0));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Agents_take_a_new_way_when_an_obstacle_switches_on_in_front_of_them(bool rescanAtOnce)
    {
        Box("ground", GroundLayer, new Vector3(10, 0, 10), new Vector3(20, 0.2f, 20));
        // Covers x from 8 to 9 and z from 0 to 14, leaving the strip from z = 14 to 20 as the only
        // way past.
        var wall = Obstacle(new Vector3(8.5f, 0.5f, 7), new Vector3(1, 1, 14));
        wall.Enabled = false;
        _navigation.Rescan();
        var unit = new GameObject("unit");
        unit.Transform.Position = new Vector3(1, 0, 5);
        var agent = unit.AddComponent<NavAgent>();
        agent.MaxSpeed = 2;
        agent.Destination = new Vector3(17, 0, 5);
        // Half a second of walking brings the agent to about x = 2, well short of the obstacle
        // when it switches on.
        Frames(30);

        Assert.True(unit.Transform.Position.Z < 5.01f, "it sets off straight");
        wall.Enabled = true;
        if (rescanAtOnce) _navigation.Rescan();
        var highest = 0f;
        // The way round is roughly 24 units, or 12 seconds at speed 2; 900 frames allow 15.
        for (var frame = 0; frame < 900 && !agent.ReachedDestination; frame++)
        {
            Frames();
            var p = unit.Transform.Position;
            Assert.False(p.X > 8 && p.X < 9 && p.Z < 14, $"walked through the obstacle at {p}");
            highest = MathF.Max(highest, p.Z);
        }

        Assert.True(agent.ReachedDestination);
        Assert.True(highest >= 14, "the way round passes the end of the obstacle");
    }
}
