namespace Isle.Game.Content.Units;

/// <summary>
/// The projectiles the unit figures fire (their `BulletName`); each is a template under
/// "prefab/Effect/" of the same name. Units that strike at close range fire none.
/// </summary>
public static class UnitBulletNames
{
    /// <summary>A quick straight tracer: riflemen, drones, the Gatling captain.</summary>
    public const string RifleBullet = "RifleBullet";

    /// <summary>A very fast straight round: snipers and the hawkeye.</summary>
    public const string SniperBullet = "SniperBullet";

    /// <summary>A straight rocket: rocketeers.</summary>
    public const string Rocket = "Rocket";

    /// <summary>An arcing shell: tanks, the thunder mecha, the armoured boss.</summary>
    public const string TankShell = "TankShell";

    /// <summary>An arcing ball of fire: the flame gunner and the colossus.</summary>
    public const string FireBall = "FireBall";

    public static readonly IReadOnlyList<string> All = [RifleBullet, SniperBullet, Rocket, TankShell, FireBall];
}
