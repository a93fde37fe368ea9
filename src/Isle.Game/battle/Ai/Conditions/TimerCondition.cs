using Isle.Engine;
using Tessaly;

namespace Isle.Game.Battle;

/// <summary>
/// Holds once its waiting time has run out, and starts counting again from 0. Each state has its
/// own timer; the state sets the wait when it is entered.
/// </summary>
public sealed class TimerCondition : FSMCondition
{
    public float totalTime;
    public float currentTime;

    protected override void Init() => ConditionID = FSMConditionID.Timer;

    /// <summary>Starts a wait of <paramref name="time"/> seconds; a wait of 0.01 s or less becomes 1 s.</summary>
    public void SetTime(float time)
    {
        currentTime = 0;
        totalTime = time <= 0.01f ? 1f : time;
    }

    public override bool CheckCondition(FSMBase fsm)
    {
        if (totalTime < currentTime)
        {
            currentTime = 0;
            return true;
        }
        currentTime += Runtime.Time.DeltaTime;
        return false;
    }
}
