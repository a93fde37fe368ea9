namespace Tessaly;

/// <summary>
/// A plain service with one instance for the whole run, made on first use.
/// Derived services load their tables or saved state in <see cref="Init"/>.
/// </summary>
public abstract class SingletonBase<T> where T : SingletonBase<T>, new()
{
    private static T? _instance;

    /// <summary>The one instance; the first access creates it and runs <see cref="Init"/> before returning it.</summary>
    public static T Instance
    {
        get
        {
            if (_instance != null) return _instance;
            var created = new T();
            // Kept before Init so that a service whose Init reaches its own Instance (directly or
            // through another service) gets this object rather than making a second one.
            _instance = created;
            try
            {
                created.Init();
            }
            catch
            {
                // A service whose Init failed is not kept: the next access builds it again.
                Forget();
                throw;
            }
            GameReset.Track(Forget);
            return created;
        }
    }

    /// <summary>Runs once, when the instance is created.</summary>
    protected virtual void Init() { }

    private static void Forget() => _instance = null;
}
