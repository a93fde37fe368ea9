using Isle.Engine;

namespace Tessaly;

/// <summary>
/// Starts a fresh game world in the same process: a new engine world with the game's layers and
/// tags named, and every singleton service and registered scene component forgotten, so the next
/// use builds them anew. The event bus goes with them, since it is a singleton service. The host
/// starts its world this way, and tests isolate themselves from one another by it.
/// </summary>
public static class GameReset
{
    private static readonly List<Action> Forgetters = new();

    public static void Reset(EngineSettings settings)
    {
        // The engine first: tearing the old scene down runs OnDisable and OnDestroy, which may
        // still reach (or even create) singletons. Forgetting afterwards drops those too.
        Runtime.Start(settings);
        LayerMgr.DefineLayers();
        TagMgr.DefineTags();
        var forgetters = Forgetters.ToArray();
        Forgetters.Clear();
        foreach (var forget in forgetters) forget();
    }

    /// <summary>Called by a singleton kind when it takes an instance while it had none.</summary>
    internal static void Track(Action forget) => Forgetters.Add(forget);
}
