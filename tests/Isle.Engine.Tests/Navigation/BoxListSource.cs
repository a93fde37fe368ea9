/*
 * Gives navigation tests editable boxes; after changing a list once it has been scanned, call
 * Rescan, because HasChangedSinceCollect always returns false and reports nothing.
 */
using Isle.Engine.Navigation;

namespace Isle.Engine.Tests.Navigation;

/// <summary>Ground and blocking boxes held in plain lists.</summary>
internal sealed class BoxListSource : INavBoxSource
{
    public List<NavRect> Ground { get; } = new();

    public List<NavRect> Blocked { get; } = new();

    public void Collect(NavBoxSet boxes)
    {
        foreach (var rect in Ground) boxes.AddWalkable(rect);
        foreach (var rect in Blocked) boxes.AddBlocked(rect);
    }

    public bool HasChangedSinceCollect() => false;
}
