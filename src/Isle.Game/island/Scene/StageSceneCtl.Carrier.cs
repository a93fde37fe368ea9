using System.Numerics;
using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Island;

public sealed partial class StageSceneCtl
{
    /// <summary>The carrier animation's parameter: 0 idle, 1 lifted, 2 dropping.</summary>
    public const string CarrierParameter = "islandType";

    public const int CarrierIdle = 0;
    public const int CarrierLifted = 1;
    public const int CarrierDropping = 2;

    /// <summary>Counts the carrier's lifts and drops, so a lift's second half knows when a drop came first.</summary>
    private int _carrierMoves;

    /// <summary>
    /// Lifts a picked block: the carrier rests at <paramref name="pos"/> now, and on the next frame
    /// rises with the block (<paramref name="child"/>) on it. A drop asked for before that frame
    /// wins: the block is not put back on a rising carrier, so the drop still plays and ends.
    /// </summary>
    public void PlayeTouchIslandUpAnimation(Vector3 pos, Transform child)
    {
        moveAnimator.SetInteger(CarrierParameter, CarrierIdle);
        TouchIslandContainer.Position = pos;
        var move = ++_carrierMoves;
        TimerTools.Instance.AddFrameTask(() =>
        {
            if (move != _carrierMoves || child.GameObject.IsDestroyed) return;
            moveAnimator.SetInteger(CarrierParameter, CarrierLifted);
            child.SetParent(TouchMove);
        }, 1, 1);
    }

    /// <summary>
    /// Drops the block on the carrier at <paramref name="pos"/> (at sea level): the carrier comes
    /// down, and when its drop ends "TouchUpFinished" is raised (see <see cref="TouchIslandUp"/>).
    /// </summary>
    public void PlayeTouchIslandDownAnimation(Vector3 pos)
    {
        _carrierMoves++;
        moveAnimator.SetInteger(CarrierParameter, CarrierDropping);
        TouchIslandContainer.Position = new Vector3(pos.X, 0, pos.Z);
    }
}
