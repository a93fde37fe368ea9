using System.Globalization;
using System.Numerics;
using Isle.Engine;
using Isle.Game.Data;
using Isle.Game.Island;

namespace Isle.Game.Battle;

// A preview of the reward block a value would bring, built on the player's island.
public sealed partial class BalanceUI
{
    /// <summary>
    /// Draws a balance record of the area <paramref name="value"/> lies in and builds its block on the
    /// player's island. These areas are the meter's own: 10 is green and 5.5 yellow.
    /// </summary>
    public void SetPointerValue(float value)
    {
        if (value < 0 || value > 10)
        {
            Runtime.Log.Error("取值错误！！！value = " + value.ToString(CultureInfo.InvariantCulture));
            return;
        }
        if (BalanceDatas.Instance.GetRandomBalance(PreviewArea(value)) is not { } record)
        {
            Runtime.Log.Error($"the balance table has no record of the area of {value.ToString(CultureInfo.InvariantCulture)}; no preview is built");
            return;
        }
        BalanceID = record.BlockId;
        if (BlockDatas.Instance.GetBlockData(BalanceID) is not { } grid)
        {
            Runtime.Log.Error($"balance record {record.ID} names block {BalanceID}, which is not in the block table; no preview is built");
            return;
        }
        IslandCreater.Instance.CreateIsland(grid, StageSceneCtl.Instance.playerIslandContainer, Vector3.Zero, IslandType.Player, -1);
    }

    /// <summary>The area of a value for the preview: green [0, 1) and [9, 10], red [4.5, 5.5), yellow the rest.</summary>
    public static PointerType PreviewArea(float value)
    {
        if (value < 1 || value >= 9) return PointerType.PointerGreenArea;
        if (value >= 4.5f && value < 5.5f) return PointerType.PointerRedArea;
        return PointerType.PointerYellowArea;
    }
}
