using Tessaly;

namespace Isle.Game.Battle;

/// <summary>Holds when the unit has fallen off the islands (below height −1); such a unit is out of hit points (−10).</summary>
public sealed class OutMapCondition : FSMCondition
{
    /// <summary>The height below which a unit is off the map.</summary>
    public const float FloorHeight = -1f;

    /// <summary>The hit points of a unit that fell off the map.</summary>
    public const float FallenHp = -10f;

    protected override void Init() => ConditionID = FSMConditionID.OutMap;

    public override bool CheckCondition(FSMBase fsm)
    {
        if (fsm.Transform.Position.Y >= FloorHeight) return false;
        if (SoldierFSM.UnitOf(fsm) is { } unit) unit.HP = FallenHp;
        return true;
    }
}
