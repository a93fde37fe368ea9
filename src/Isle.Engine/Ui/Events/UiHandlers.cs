using Isle.Engine.Scene;

namespace Isle.Engine.Ui;

/// <summary>Finds and calls the pointer handlers on UI objects.</summary>
internal static class UiHandlers
{
    /// <summary>The nearest object from <paramref name="start"/> up that has an enabled handler of <typeparamref name="T"/>.</summary>
    public static GameObject? Find<T>(GameObject start) where T : class
    {
        for (var t = start.Transform; t != null; t = t.Parent)
            if (Has<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    /// <summary>Tells the nearest object from <paramref name="start"/> up that handles <typeparamref name="T"/>; returns it, or null.</summary>
    public static GameObject? SendUp<T>(GameObject start, Action<T> call) where T : class
    {
        var target = Find<T>(start);
        Send(target, call);
        return target;
    }

    /// <summary>Tells every enabled handler of <typeparamref name="T"/> on <paramref name="target"/>; a failing handler is logged.</summary>
    public static void Send<T>(GameObject? target, Action<T> call) where T : class
    {
        if (target is not { IsAlive: true }) return;
        foreach (var component in target.Components.ToArray())
            if (component is T handler && IsEnabled(component)) UiEventLog.Guard(() => call(handler));
    }

    private static bool Has<T>(GameObject go) where T : class
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && IsEnabled(components[i])) return true;
        return false;
    }

    private static bool IsEnabled(Component component) =>
        !component.IsDestroyed && (component is not Behaviour behaviour || behaviour.IsActiveAndEnabled);
}
