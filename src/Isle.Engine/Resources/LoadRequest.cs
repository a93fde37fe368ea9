namespace Isle.Engine.Resources;

/// <summary>An asynchronous load; it completes on a later frame, on the main thread.</summary>
public sealed class LoadRequest
{
    internal LoadRequest(string path, long readyFrame)
    {
        Path = path;
        ReadyFrame = readyFrame;
    }

    public string Path { get; }

    internal long ReadyFrame { get; }

    public bool IsDone { get; private set; }

    /// <summary>The loaded resource, or null when nothing is stored under the path.</summary>
    public object? Asset { get; private set; }

    public event Action<LoadRequest>? Completed;

    internal void Complete(object? asset)
    {
        Asset = asset;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
