using System.Collections;
using Isle.Engine;
using Isle.Engine.Routines;
using Isle.Engine.Scene;

namespace Tessaly;

/// <summary>
/// The hidden host through which plain objects get per-frame work, waiting routines, and word of
/// the application quitting or going to the background. Adding a callback twice makes it run
/// twice; removing takes one registration off.
/// </summary>
public sealed class MonoController : Behaviour
{
    private Action? updateEvent;
    private Action? destoryEvent;
    private Action? applicationQuitEvent;

    public void AddUpdateEventListener(Action action) => updateEvent += action;

    public void RemoveUpdateEventListener(Action action) => updateEvent -= action;

    public void AddDestoryEventListener(Action action) => destoryEvent += action;

    public void RemoveDestoryEventListener(Action action) => destoryEvent -= action;

    public void AddApplicationQuitEventListener(Action action) => applicationQuitEvent += action;

    public void RemoveApplicationQuitEventListener(Action action) => applicationQuitEvent -= action;

    /// <summary>Starts a waiting routine owned by the host; it ends if the host is destroyed.</summary>
    public RoutineHandle StartCoroutine(IEnumerator routine) => Runtime.Routines.Start(routine, this);

    public void StopCoroutine(RoutineHandle handle) => Runtime.Routines.Stop(handle);

    /// <summary>The application is closing: the quit listeners run.</summary>
    public void OnApplicationQuit() => applicationQuitEvent?.Invoke();

    /// <summary>
    /// Going to the background (<paramref name="pause"/> true) runs the quit listeners too, since a
    /// phone may end a backgrounded game without warning; coming back raises nothing.
    /// </summary>
    public void OnApplicationPause(bool pause)
    {
        if (pause) applicationQuitEvent?.Invoke();
    }

    protected override void Start() => GameObject.DontDestroyOnLoad(GameObject);

    protected override void Update() => updateEvent?.Invoke();

    protected override void OnDestroy() => destoryEvent?.Invoke();
}
