using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Game.Data;
using Isle.Game.Island;
using Tessaly;

namespace Isle.Game.Battle;

/// <summary>Puts one recruited soldier onto the player's island, facing the enemy side, straight into the battle.</summary>
public sealed class SoldierFactory : SingletonBase<SoldierFactory>
{
    /// <summary>A half turn about the vertical axis: units of the player's side face the boss island.</summary>
    internal static readonly Quaternion FacingEnemy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    /// <summary>
    /// How far from its tile's centre, along each side, a recruit may appear: recruits made together
    /// start spread over their tiles rather than on one spot that the crowd must first push apart.
    /// </summary>
    internal const float SpreadOnTile = 0.35f * IslandGridRules.CellSize;

    /// <summary>
    /// Recruits a soldier of army <paramref name="soldierID"/> onto a random place of a random tile of
    /// the player island's recruit row and registers it for battle. Without a stage and its player island, or
    /// for an army the tables do not know, nothing is made (logged).
    /// </summary>
    public IIslandUnit? CreateSoldier(int soldierID)
    {
        if (StageFlow.Controller is not { } stage || stage.GetCreateSoldierContainer() is not { } container)
        {
            Runtime.Log.Error($"soldier {soldierID} was recruited with no player island to stand on");
            return null;
        }
        if (ArmyDatas.Instance.GetSoldier(soldierID) is not { } army)
        {
            Runtime.Log.Error($"soldier {soldierID} is not in the army table: nobody was recruited");
            return null;
        }
        if (UnitModels.GameItemOf(army) is not { } item) return null;
        var random = Runtime.Random;
        var position = stage.GetCreateSoldierPos() + new Vector3(random.Range(-SpreadOnTile, SpreadOnTile), 0, random.Range(-SpreadOnTile, SpreadOnTile));
        if (UnitModels.UnitOn(UnitModels.Load(item), item.prefabPath) is not { } unit) return null;
        var body = unit.GameObject.Transform;
        body.SetParent(container.Transform, worldPositionStays: false);
        body.Position = position;
        body.LocalRotation = FacingEnemy;
        unit.Init(army);
        unit.initPos = body.LocalPosition;
        unit.isInWarZone = true;
        FightMgr.Instance.AddSoldier(unit);
        stage.CreateSoldier(unit);
        EffecrFactory.Instance.CreateSoldierEffect(SoldierEffect.Resurrection, body.Parent, position, item.volume);
        return unit;
    }
}
