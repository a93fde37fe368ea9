using Isle.Engine.Scene;
using Isle.Engine.Tweening;

namespace Isle.Engine.Ui;

/// <summary>
/// Fades, disables or lets clicks through a whole UI subtree. Nested groups combine: alphas
/// multiply, and one group that is not interactable (or does not block raycasts) is enough for
/// everything below it, up to a group that ignores its parents.
/// </summary>
public sealed class CanvasGroup : Behaviour, IFadeable
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The controls below take input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphics below can be hit by the pointer; when false, presses pass through them.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Groups above this one have no effect on its subtree.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The combined effect of every enabled group from <paramref name="transform"/> up.</summary>
    internal static GroupState Above(Transform transform)
    {
        var state = GroupState.None;
        for (var t = transform; t != null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is not { IsActiveAndEnabled: true }) continue;
            state = state.Within(group);
            if (group.IgnoreParentGroups) break;
        }
        return state;
    }
}

/// <summary>What the canvas groups above an object add up to.</summary>
internal readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    public static readonly GroupState None = new(1f, true, true);

    public GroupState Within(CanvasGroup group) =>
        new(Alpha * group.Alpha, Interactable && group.Interactable, BlocksRaycasts && group.BlocksRaycasts);
}
