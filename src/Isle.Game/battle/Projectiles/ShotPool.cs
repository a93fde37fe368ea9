using Isle.Engine.Effects;
using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Battle;

/// <summary>
/// Projectiles and hit effects kept for the next shot once they are done, instead of being made
/// and destroyed for every shot. A kept object waits inactive where it was; one destroyed
/// meanwhile (its island cleared, the stage over) is dropped when its turn comes. A taken object
/// is active again with its particles started afresh.
/// </summary>
public sealed class ShotPool : SingletonBase<ShotPool>
{
    private readonly Dictionary<object, Stack<GameObject>> _idle = new();

    /// <summary>A kept object of <paramref name="kind"/>, active again; null when none is kept.</summary>
    public GameObject? Take(object kind)
    {
        if (!_idle.TryGetValue(kind, out var idle)) return null;
        while (idle.TryPop(out var kept))
        {
            if (!kept.IsAlive) continue;
            kept.SetActive(true);
            foreach (var effect in kept.GetComponentsInChildren<ParticleEffect>())
            {
                effect.Clear();
                effect.Play();
            }
            return kept;
        }
        return null;
    }

    /// <summary>Puts <paramref name="done"/> away, inactive, for the next <see cref="Take"/> of <paramref name="kind"/>.</summary>
    public void Put(object kind, GameObject done)
    {
        done.SetActive(false);
        if (!_idle.TryGetValue(kind, out var idle)) _idle[kind] = idle = new Stack<GameObject>();
        idle.Push(done);
    }
}
