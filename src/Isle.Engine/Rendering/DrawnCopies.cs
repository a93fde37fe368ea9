namespace Isle.Engine.Rendering;

/// <summary>
/// The GPU copies of things the frames draw (a sprite's texture, say), made on first draw and let
/// go once their thing has gone <see cref="UnusedFrames"/> frames undrawn: a screen's or a stage's
/// own pictures leave the GPU a while after the player has moved on, and come back when drawn again.
/// For render backends: it calls no GPU itself.
/// </summary>
public sealed class DrawnCopies<TThing, TCopy>(Func<TThing, TCopy> upload, Action<TCopy> release, int unusedFrames) : IDisposable
    where TThing : class
{
    private readonly Dictionary<TThing, Entry> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<TThing> _unused = new();
    private int _frame;

    private sealed class Entry(TCopy copy)
    {
        public readonly TCopy Copy = copy;
        public int LastDrawn;
    }

    public int UnusedFrames { get; } = unusedFrames > 0 ? unusedFrames : throw new ArgumentOutOfRangeException(nameof(unusedFrames));

    /// <summary>Copies held now.</summary>
    public int Count => _copies.Count;

    /// <summary>The copy of <paramref name="thing"/> for this frame, made now if it has none.</summary>
    public TCopy Get(TThing thing)
    {
        if (!_copies.TryGetValue(thing, out var entry)) _copies[thing] = entry = new Entry(upload(thing));
        entry.LastDrawn = _frame;
        return entry.Copy;
    }

    /// <summary>
    /// Ends a drawn frame; every <see cref="UnusedFrames"/> frames, lets go of the copies whose
    /// things have gone undrawn for at least that many frames. Returns how many went.
    /// </summary>
    public int EndFrame()
    {
        if (++_frame % UnusedFrames != 0) return 0;
        foreach (var (thing, entry) in _copies)
            if (_frame - 1 - entry.LastDrawn >= UnusedFrames) _unused.Add(thing);
        foreach (var thing in _unused)
        {
            _copies.Remove(thing, out var entry);
            release(entry!.Copy);
        }
        var released = _unused.Count;
        _unused.Clear();
        return released;
    }

    public void Dispose()
    {
        foreach (var entry in _copies.Values) release(entry.Copy);
        _copies.Clear();
    }
}
