using Isle.Engine;
using Tessaly;

namespace Isle.Testing;

/// <summary>
/// Records the game's events from now on: their names in the order they were raised, the game
/// time each was first raised at, and the values of those asked for. Listens on the event bus of
/// the world running when it is told what to watch.
/// </summary>
public sealed class EventRecorder
{
    /// <summary>Watched event names in the order they were raised.</summary>
    public List<string> Names { get; } = new();

    /// <summary>The game time (seconds) at which each watched event was first raised.</summary>
    public Dictionary<string, double> FirstRaised { get; } = new();

    /// <summary>Watches events without an argument.</summary>
    public EventRecorder Watch(params string[] eventKeys)
    {
        foreach (var key in eventKeys) EventCenter.Instance.AddListener(key, () => Note(key));
        return this;
    }

    /// <summary>Watches events with an argument of type <typeparamref name="T"/>, noting only that they were raised.</summary>
    public EventRecorder Watch<T>(params string[] eventKeys)
    {
        foreach (var key in eventKeys) EventCenter.Instance.AddListener<T>(key, _ => Note(key));
        return this;
    }

    /// <summary>The values an event with an argument is raised with from now on.</summary>
    public static List<T> Values<T>(string eventKey)
    {
        var values = new List<T>();
        EventCenter.Instance.AddListener<T>(eventKey, values.Add);
        return values;
    }

    /// <summary>How often an event without an argument is raised from now on.</summary>
    public static Func<int> Count(string eventKey)
    {
        var count = 0;
        EventCenter.Instance.AddListener(eventKey, () => count++);
        return () => count;
    }

    /// <summary>Forgets what was recorded so far; the watching goes on.</summary>
    public void Forget()
    {
        Names.Clear();
        FirstRaised.Clear();
    }

    private void Note(string key)
    {
        Names.Add(key);
        FirstRaised.TryAdd(key, Runtime.Time.Time);
    }
}
