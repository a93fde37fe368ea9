namespace Isle.Engine.Navigation;

/// <summary>What the sources hand to a scan: where the ground is, and what stands on it.</summary>
public sealed class NavBoxSet
{
    private readonly List<NavRect> _walkable = new();
    private readonly List<NavRect> _blocked = new();

    /// <summary>Ground footprints: a cell whose centre lies on one of them can be walked on.</summary>
    public IReadOnlyList<NavRect> Walkable => _walkable;

    /// <summary>Walls and obstacles: every cell they overlap is closed, whatever ground lies under it.</summary>
    public IReadOnlyList<NavRect> Blocked => _blocked;

    public void AddWalkable(NavRect rect) => _walkable.Add(rect);

    public void AddBlocked(NavRect rect) => _blocked.Add(rect);

    public void Clear()
    {
        _walkable.Clear();
        _blocked.Clear();
    }
}
