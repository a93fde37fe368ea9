using System.Numerics;
using Isle.Engine.Scene;
using Isle.Game.Data;
using Isle.Game.Island;
using Tessaly;

namespace Isle.Game.Battle;

/// <summary>
/// The battle's registry of the units taking part in fighting, the player's side and the enemy
/// side, each registration numbered with a run-time id shared by both sides (a unit registered
/// again gets a new one). It answers the one question the unit AI asks: which enemy is nearest.
/// It never creates or destroys units, except <see cref="DestroyObjs"/>.
/// </summary>
public sealed class FightMgr : ComponentSingletonBase<FightMgr>
{
    /// <summary>The last run-time id handed out; 0 after <see cref="ClearStage"/>.</summary>
    public int controllerID;

    public readonly List<IIslandUnit> fightSoldiers = new();

    public readonly List<IIslandUnit> fightMonsters = new();

    public void AddSoldier(IIslandUnit unit)
    {
        controllerID++;
        unit.GameObject.Name = "Soldier" + controllerID;
        TakeSide(unit, isSoldier: true);
        fightSoldiers.Add(unit);
    }

    public void AddMonster(IIslandUnit unit)
    {
        controllerID++;
        unit.GameObject.Name = "Monster" + controllerID;
        TakeSide(unit, isSoldier: false);
        fightMonsters.Add(unit);
    }

    public void AddSoldiers(IEnumerable<IIslandUnit> units)
    {
        foreach (var unit in units.ToList()) AddSoldier(unit);
    }

    public void AddMonsters(IEnumerable<IIslandUnit> units)
    {
        foreach (var unit in units.ToList()) AddMonster(unit);
    }

    /// <summary>The first registered soldier with that run-time id, or null.</summary>
    public IIslandUnit? GetSoldier(int id) => fightSoldiers.Find(unit => unit.uid == id);

    /// <summary>The first registered monster with that run-time id, or null.</summary>
    public IIslandUnit? GetMonster(int id) => fightMonsters.Find(unit => unit.uid == id);

    /// <summary>Takes the first soldier with that run-time id out of the battle; an unknown id changes nothing.</summary>
    public void RemoveSoldier(int id) => RemoveFirst(fightSoldiers, id);

    /// <summary>Takes the first monster with that run-time id out of the battle; an unknown id changes nothing.</summary>
    public void RemoveMonster(int id) => RemoveFirst(fightMonsters, id);

    /// <summary>Takes the units of a lifted island out of the battle, each by its run-time id.</summary>
    public void RemoveSoldiers(IEnumerable<IIslandUnit> units)
    {
        foreach (var unit in units.ToList()) RemoveSoldier(unit.uid);
    }

    public void RemoveMonsters(IEnumerable<int> ids)
    {
        foreach (var id in ids.ToList()) RemoveMonster(id);
    }

    /// <summary>Forgets every registration and starts the ids again from 1; the units themselves stay.</summary>
    public void ClearStage()
    {
        fightSoldiers.Clear();
        fightMonsters.Clear();
        controllerID = 0;
    }

    /// <summary>Destroys every registered soldier, then every monster, and forgets them; the ids go on counting.</summary>
    public void DestroyObjs()
    {
        foreach (var unit in fightSoldiers) GameObject.Destroy(unit.GameObject);
        foreach (var unit in fightMonsters) GameObject.Destroy(unit.GameObject);
        fightSoldiers.Clear();
        fightMonsters.Clear();
    }

    /// <summary>
    /// Brings the fallen soldiers back to life and gives every soldier its army's full hit points.
    /// A soldier without an army record (a hero) gets the hit points it was created with.
    /// </summary>
    public void ResetSoldier()
    {
        foreach (var unit in fightSoldiers)
        {
            if (unit is not SolderControllerBase soldier) continue;
            if (soldier.isDie) soldier.InitAnimator();
            soldier.HP = ArmyDatas.Instance.GetSoldier(soldier.ID)?.HP ?? soldier.maxHp;
        }
    }

    /// <summary>
    /// The nearest enemy that is alive for targeting: among the monsters when <paramref name="isMonster"/>
    /// is true, else among the soldiers (a unit passes its own side, so each side searches the other).
    /// Of units at the same distance the one registered first wins; null when none is within
    /// <paramref name="maxDistance"/> (a unit exactly that far counts).
    /// </summary>
    public SolderControllerBase? FindTarget(bool isMonster, Vector3 sourcePos, float maxDistance, FindTargetType type)
    {
        if (type != FindTargetType.Nearest) return null;
        SolderControllerBase? nearest = null;
        var best = float.MaxValue;
        foreach (var unit in isMonster ? fightMonsters : fightSoldiers)
        {
            if (unit is not SolderControllerBase candidate || candidate.isDie || !candidate.isCanAttack) continue;
            var distance = Vector3.Distance(sourcePos, candidate.Transform.Position);
            if (distance >= best) continue;
            best = distance;
            nearest = candidate;
        }
        return best > maxDistance ? null : nearest;
    }

    // The registry gives a unit its run-time id and its side.
    private void TakeSide(IIslandUnit unit, bool isSoldier)
    {
        if (unit is not SolderControllerBase controller) return;
        controller.uid = controllerID;
        controller.isSoldier = isSoldier;
    }

    private static void RemoveFirst(List<IIslandUnit> units, int id)
    {
        var index = units.FindIndex(unit => unit.uid == id);
        if (index >= 0) units.RemoveAt(index);
    }
}
