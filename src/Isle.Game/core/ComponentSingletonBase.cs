using Isle.Engine.Scene;

namespace Tessaly;

/// <summary>
/// A scene component with one registered instance. The first live component of the kind registers
/// itself and runs <see cref="Init"/> when it awakes; a further one left beside it does nothing.
/// Awake is sealed so that registration cannot be skipped: put set-up in <see cref="Init"/>.
/// </summary>
public abstract class ComponentSingletonBase<T> : Behaviour where T : ComponentSingletonBase<T>, new()
{
    private static T? _instance;

    /// <summary>
    /// The registered component. When there is none, or it has been destroyed, a new object named
    /// after <typeparamref name="T"/>'s full name is made in the live scene, kept across scene
    /// changes, and given a fresh <typeparamref name="T"/>.
    /// </summary>
    public static T Instance
    {
        get
        {
            if (IsRegisteredAlive) return _instance!;
            var host = new GameObject(typeof(T).FullName!);
            GameObject.DontDestroyOnLoad(host);
            var created = host.AddComponent<T>();
            if (_instance != created)
                throw new InvalidOperationException(
                    $"{typeof(T).FullName} did not awake when created: its Instance cannot be made while a template is being built outside the live scene.");
            return created;
        }
    }

    private static bool IsRegisteredAlive => _instance is { IsAlive: true };

    protected sealed override void Awake()
    {
        if (IsRegisteredAlive) return;
        if (_instance == null) GameReset.Track(Forget);
        _instance = (T)this;
        Init();
    }

    /// <summary>Runs once for the registered component, when it awakes.</summary>
    protected virtual void Init() { }

    private static void Forget() => _instance = null;
}
