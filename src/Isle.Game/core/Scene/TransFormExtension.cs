using Isle.Engine.Scene;

namespace Tessaly;

public static class TransFormExtension
{
    /// <summary>
    /// The first object named exactly <paramref name="findName"/>, searching breadth first: the transform
    /// itself, then its children in child order, then their children, level by level. So a shallower match
    /// wins, and between matches at one depth the one reached first in child order. Null when none matches.
    /// Inactive objects are searched too. <paramref name="isLoadCache"/> is accepted for the callers that
    /// pass it; nothing is cached.
    /// </summary>
    public static Transform? FindDescendent(this Transform transform, string findName, bool isLoadCache = false)
    {
        var queue = new Queue<Transform>();
        queue.Enqueue(transform);
        while (queue.Count > 0)
        {
            var current = queue.Dequeue();
            if (current.GameObject.Name == findName) return current;
            foreach (var child in current.Children) queue.Enqueue(child);
        }
        return null;
    }
}
