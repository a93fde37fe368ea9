/*
 * Ties each model name to the delegates that make its figure and controller, its projectile and
 * its attack sound. UnitContent.Register walks the list and registers one template per row under
 * PrefabPath, building it from the row when first loaded.
 */
using Isle.Game.Battle;
using Tessaly;

namespace Isle.Game.Content.Units;

/// <summary>One unit model: its figure, its controller class, what it fires and how an attack sounds.</summary>
internal sealed record UnitModel(string Name, Func<FigureBody> Body, Func<SolderControllerBase> Controller, string BulletName, SE AttackSound)
{
    /// <summary>The template's resource path, as the game-item table names it.</summary>
    public string PrefabPath => UnitCatalog.PrefabPath(Name);
}

/// <summary>Every unit model the tables can name: six soldiers, five heroes and two bosses.</summary>
internal static class UnitCatalog
{
    /// <summary>
    /// A new row is enough to get its template registered. Body and Controller are delegates, so
    /// creating the list builds no mesh, and each Controller call returns a new instance. An empty
    /// bullet name, paired with SE.None, marks the two models that fire nothing, Soldier005 and
    /// Hero003.
    /// </summary>
    public static readonly IReadOnlyList<UnitModel> Models =
    [
        new("Soldier001", SoldierLooks.Soldier001, () => new Soldier001(), UnitBulletNames.RifleBullet, SE.BulletAttack),
        new("Soldier002", SoldierLooks.Soldier002, () => new Soldier002(), UnitBulletNames.TankShell, SE.TankPlaneAttack),
        new("Soldier003", SoldierLooks.Soldier003, () => new Soldier003(), UnitBulletNames.SniperBullet, SE.BulletAttack),
        new("Soldier004", SoldierLooks.Soldier004, () => new Soldier004(), UnitBulletNames.Rocket, SE.TankPlaneAttack),
        new("Soldier005", SoldierLooks.Soldier005, () => new Soldier005(), "", SE.None),
        new("Soldier006", SoldierLooks.Soldier006, () => new Soldier006(), UnitBulletNames.RifleBullet, SE.ElectricAttack),
        new("Hero001", HeroLooks.Hero001, () => new Hero001(), UnitBulletNames.RifleBullet, SE.GatliAttack),
        new("Hero002", HeroLooks.Hero002, () => new Hero002(), UnitBulletNames.FireBall, SE.BossFireAttack),
        new("Hero003", HeroLooks.Hero003, () => new Hero003(), "", SE.None),
        new("Hero004", HeroLooks.Hero004, () => new Hero004(), UnitBulletNames.SniperBullet, SE.BulletAttack),
        new("Hero005", HeroLooks.Hero005, () => new Hero005(), UnitBulletNames.TankShell, SE.ElectricAttack),
        new("enemy001", BossLooks.Enemy001, () => new enemy001(), UnitBulletNames.TankShell, SE.boss1Attack),
        new("enemy002", BossLooks.Enemy002, () => new enemy002(), UnitBulletNames.FireBall, SE.BOSS_2attack),
    ];

    /// <summary>
    /// The name serves as both folder and template, so "Soldier001" gives
    /// "prefab/person/Soldier001/Soldier001". Its case is kept, as in the lower-case "enemy001".
    /// </summary>
    public static string PrefabPath(string model) => $"prefab/person/{model}/{model}";
}
