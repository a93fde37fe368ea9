namespace Isle.Game.Ui;

/// <summary>
/// The game scene built in the background, one step per frame: its progress runs from 0 to 0.9
/// as the steps finish, and the scene comes alive (its activation step) only once allowed.
/// </summary>
public sealed class SceneLoadOperation(IReadOnlyList<Action> steps, Action activate)
{
    private int _done;

    /// <summary>0 to 0.9 while building, 0.9 when built and waiting for activation, 1 once active.</summary>
    // Once built it is exactly 0.9: 0.9 * done / count can round to just below it, and the loader waits for 0.9.
    public float progress => IsActive ? 1f : IsBuilt ? 0.9f : 0.9f * _done / steps.Count;

    public bool IsBuilt => _done >= steps.Count;

    public bool IsActive { get; private set; }

    /// <summary>Runs the next building step; nothing once built.</summary>
    public void Advance()
    {
        if (IsBuilt) return;
        steps[_done++]();
    }

    /// <summary>Lets the built scene come alive, once.</summary>
    public void AllowSceneActivation()
    {
        if (!IsBuilt || IsActive) return;
        IsActive = true;
        activate();
    }
}
