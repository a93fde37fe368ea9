namespace Isle.Engine.Navigation;

/// <summary>Something that tells the navigation where the ground and the obstacles are, gathered at every rescan.</summary>
public interface INavBoxSource
{
    /// <summary>Adds the current ground and blocking boxes.</summary>
    void Collect(NavBoxSet boxes);

    /// <summary>
    /// True when something this source handed over last time has since moved or switched on or off,
    /// so the grid is out of date (dynamic obstacles). Asked a few times a second.
    /// </summary>
    bool HasChangedSinceCollect();
}
