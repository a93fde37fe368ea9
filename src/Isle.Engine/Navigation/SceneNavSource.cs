using Isle.Engine.Physics;
using Isle.Engine.Scene;

namespace Isle.Engine.Navigation;

/// <summary>
/// Reads the ground and the obstacles from a scene: active solid box colliders on the ground layers
/// are walkable, those on the wall layers block, and so does every active <see cref="NavObstacle"/>.
/// Obstacles are dynamic: when one seen at the last collect moves or switches on or off, the source
/// reports a change (obstacles added since are seen at the next rescan).
/// </summary>
public sealed class SceneNavSource : INavBoxSource
{
    private readonly SceneGraph _scene;
    private readonly int _groundLayers;
    private readonly int _wallLayers;
    private readonly Action<GameObject> _visit;
    private readonly List<SeenObstacle> _obstacles = new();
    private NavBoxSet? _collecting;

    /// <param name="groundLayers">Bit mask of the layers whose colliders are ground (see <see cref="Layers.GetMask"/>).</param>
    /// <param name="wallLayers">Bit mask of the layers whose colliders are walls.</param>
    public SceneNavSource(SceneGraph scene, int groundLayers, int wallLayers)
    {
        _scene = scene;
        _groundLayers = groundLayers;
        _wallLayers = wallLayers;
        _visit = Visit;
    }

    public void Collect(NavBoxSet boxes)
    {
        _obstacles.Clear();
        _collecting = boxes;
        // Inactive objects too: their obstacles are watched in case they are shown later.
        _scene.Visit(_visit, activeOnly: false);
        _collecting = null;
    }

    public bool HasChangedSinceCollect()
    {
        foreach (var seen in _obstacles)
        {
            var active = seen.Obstacle.IsActive;
            if (active != seen.WasActive) return true;
            if (active && seen.Obstacle.WorldBounds != seen.Bounds) return true;
        }
        return false;
    }

    private void Visit(GameObject go)
    {
        var boxes = _collecting!;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case BoxCollider { IsActive: true, IsTrigger: false } collider:
                    var layer = 1 << go.Layer;
                    if ((layer & _groundLayers) != 0) boxes.AddWalkable(Footprint(collider.WorldBounds));
                    if ((layer & _wallLayers) != 0) boxes.AddBlocked(Footprint(collider.WorldBounds));
                    break;
                case NavObstacle obstacle:
                    var active = obstacle.IsActive;
                    var bounds = active ? obstacle.WorldBounds : default;
                    _obstacles.Add(new SeenObstacle(obstacle, active, bounds));
                    if (active) boxes.AddBlocked(Footprint(bounds));
                    break;
            }
        }
    }

    private static NavRect Footprint(Bounds b) => new(b.Min.X, b.Min.Z, b.Max.X, b.Max.Z);

    private readonly record struct SeenObstacle(NavObstacle Obstacle, bool WasActive, Bounds Bounds);
}
