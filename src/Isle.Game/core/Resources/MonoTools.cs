using System.Collections;
using Isle.Engine.Routines;
using Isle.Engine.Scene;

namespace Tessaly;

/// <summary>
/// Gives plain (non-scene) services a place in the frame: it makes one hidden
/// "MonoController" object that lives for the whole run and forwards to it.
/// </summary>
public sealed class MonoTools : SingletonBase<MonoTools>
{
    public MonoController controller { get; private set; } = null!;

    public void AddUpdateEventListener(Action action) => controller.AddUpdateEventListener(action);

    public void RemoveUpdateEventListener(Action action) => controller.RemoveUpdateEventListener(action);

    public void AddApplicationQuitEventListener(Action action) => controller.AddApplicationQuitEventListener(action);

    public void RemoveApplicationQuitEventListener(Action action) => controller.RemoveApplicationQuitEventListener(action);

    /// <summary>Starts a waiting routine on the host (see <see cref="RoutineRunner"/> for what it may yield).</summary>
    public RoutineHandle StartCoroutine(IEnumerator routine) => controller.StartCoroutine(routine);

    public void StopCoroutine(RoutineHandle handle) => controller.StopCoroutine(handle);

    protected override void Init() => controller = new GameObject("MonoController").AddComponent<MonoController>();
}
