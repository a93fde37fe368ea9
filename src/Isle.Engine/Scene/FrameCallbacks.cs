using System.Collections.Concurrent;
using System.Reflection;

namespace Isle.Engine.Scene;

/// <summary>
/// Which per-frame callbacks a behaviour's type overrides. The scene calls Update and LateUpdate
/// only on behaviours whose type has its own, so the many that have none (images, texts, agents,
/// animators) cost a frame nothing.
/// </summary>
internal static class FrameCallbacks
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> ByType = new();

    public static (bool Update, bool LateUpdate) Of(Behaviour behaviour) =>
        ByType.GetOrAdd(behaviour.GetType(), static type => (Overrides(type, nameof(Behaviour.Update)), Overrides(type, nameof(Behaviour.LateUpdate))));

    private static bool Overrides(Type type, string callback) =>
        type.GetMethod(callback, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
