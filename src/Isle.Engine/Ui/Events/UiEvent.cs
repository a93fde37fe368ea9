namespace Isle.Engine.Ui;

/// <summary>
/// A control's listeners (a button's click, a toggle's or slider's change). Listeners run in the
/// order they were added; one that throws is logged and the rest still run. A copy of a control
/// made from a template starts with the template's listeners in a list of its own.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in _listeners.ToArray()) UiEventLog.Guard(listener);
    }

    internal UiEvent Copy()
    {
        var copy = new UiEvent();
        copy._listeners.AddRange(_listeners);
        return copy;
    }
}

/// <summary>A control's listeners that are told a value (a toggle's state, a slider's value).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in _listeners.ToArray()) UiEventLog.Guard(() => listener(value));
    }

    internal UiEvent<T> Copy()
    {
        var copy = new UiEvent<T>();
        copy._listeners.AddRange(_listeners);
        return copy;
    }
}

internal static class UiEventLog
{
    public static void Guard(Action listener)
    {
        try
        {
            listener();
        }
        catch (Exception e)
        {
            Runtime.Log.Error($"a UI listener failed: {e}");
        }
    }
}
