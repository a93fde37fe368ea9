namespace Isle.Game.Ui;

/// <summary>
/// The build power of the boss fight: whole points, one more every <see cref="RecoveryStep"/>
/// seconds (plus a frame), never above <see cref="MaxPower"/>; the gauge moves smoothly between
/// points. A maximum that is not a whole number is reached exactly, not passed.
/// </summary>
public sealed class BossFightEnergy(float maxPower, float recoveryStep)
{
    public float MaxPower { get; } = maxPower;

    public float RecoveryStep { get; } = recoveryStep;

    /// <summary>The energy the player has.</summary>
    public float currentEnergy;

    /// <summary>Seconds gathered toward the next point.</summary>
    public float currentTime;

    public bool IsFull => currentEnergy >= MaxPower;

    /// <summary>The gauge: the energy with the part of a point gathered so far, as a share of the maximum.</summary>
    public float Gauge => IsFull ? 1f : (currentEnergy * RecoveryStep + currentTime) / (MaxPower * RecoveryStep);

    /// <summary>The number shown: the whole points the player has.</summary>
    public int Shown => (int)(IsFull ? MaxPower : currentEnergy);

    /// <summary>Starts the fight's energy at the whole part of <paramref name="initEnergy"/>.</summary>
    public void Begin(float initEnergy)
    {
        currentTime = 0f;
        currentEnergy = MathF.Truncate(initEnergy);
    }

    /// <summary>One frame of recovery.</summary>
    public void Tick(float deltaTime)
    {
        if (IsFull)
        {
            currentTime = 0f;
            return;
        }
        if (currentTime >= RecoveryStep)
        {
            currentEnergy = MathF.Min(currentEnergy + 1f, MaxPower);
            currentTime = 0f;
        }
        else
        {
            currentTime += deltaTime;
        }
    }
}
