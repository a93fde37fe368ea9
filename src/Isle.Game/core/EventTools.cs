namespace Tessaly;

/// <summary>
/// Hooks for gameplay analytics. No analytics backend is wired in, so every hook does nothing;
/// they stay so that the places in the game that report these moments keep their calls.
/// </summary>
public sealed class EventTools : SingletonBase<EventTools>
{
    /// <summary>Whether analytics may be used; nothing reads it yet.</summary>
    public bool isCanUse { get; set; }

    public void InitSDK() { }

    public void LogIn() { }

    public void LoadStage(int stageID) { }

    public void StageWin(int stageID) { }

    public void StageLose(int stageID) { }

    /// <summary>A soldier was recruited in the boss fight: <paramref name="soldierID"/> is the kind, 0, 1 or 2.</summary>
    public void CreateArmy(int stageID, int soldierID) { }
}
