using Isle.Engine.Scene;

namespace Isle.Engine.Ui;

/// <summary>
/// Orders transforms as a walk of the scene meets them: a parent before its children, earlier
/// siblings (and all under them) before later ones, roots in the scene's order.
/// </summary>
internal static class HierarchyOrder
{
    public static int Compare(Transform a, Transform b)
    {
        if (a == b) return 0;
        var depthA = Depth(a);
        var depthB = Depth(b);
        var upA = a;
        var upB = b;
        for (; depthA > depthB; depthA--) upA = upA.Parent!;
        for (; depthB > depthA; depthB--) upB = upB.Parent!;
        // One lies under the other: the ancestor comes first.
        if (upA == upB) return Depth(a).CompareTo(Depth(b));
        while (upA.Parent != upB.Parent)
        {
            upA = upA.Parent!;
            upB = upB.Parent!;
        }
        return upA.GetSiblingIndex().CompareTo(upB.GetSiblingIndex());
    }

    private static int Depth(Transform t)
    {
        var depth = 0;
        for (var up = t.Parent; up != null; up = up.Parent) depth++;
        return depth;
    }
}
