using System.Numerics;

namespace Isle.Engine.Navigation;

/// <summary>
/// String pulling: from each kept corner, walks straight to the farthest later corner still in
/// clear line of sight, so units cut across open ground instead of zig-zagging from cell to cell.
/// </summary>
public static class PathSmoother
{
    /// <summary>
    /// Writes the smoothed version of <paramref name="corners"/> into <paramref name="path"/>. Each
    /// consecutive pair of corners must already be walkable in a straight line; the first and the
    /// last corner are always kept.
    /// </summary>
    public static void Pull(NavGrid grid, IReadOnlyList<Vector3> corners, List<Vector3> path)
    {
        path.Clear();
        if (corners.Count == 0) return;
        path.Add(corners[0]);
        var anchor = 0;
        for (var i = 2; i < corners.Count; i++)
        {
            if (NavLineOfSight.IsClear(grid, corners[anchor], corners[i])) continue;
            anchor = i - 1;
            path.Add(corners[anchor]);
        }
        if (corners.Count > 1) path.Add(corners[^1]);
    }
}
