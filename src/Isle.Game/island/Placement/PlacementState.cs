using System.Numerics;

namespace Isle.Game.Island;

/// <summary>The state of the present pick and drop: the held block, where it would land and whether it may.</summary>
public sealed class PlacementState
{
    /// <summary>The block being dragged (and, after a drop other than an enemy's, the last one dropped).</summary>
    public IslandData? touchIsland;

    /// <summary>A pick is under way: the block may be moved and released.</summary>
    public bool isCanTouch = true;

    /// <summary>At least one cell of the dragged block lies where it may not land.</summary>
    public bool isHaveErrorBlock;

    /// <summary>Where the dragged block would land, relative to the player's island.</summary>
    public Vector3 touchTargetPos;

    /// <summary>The row offset of the dragged block on the frame.</summary>
    public int ir;

    /// <summary>The column offset of the dragged block on the frame.</summary>
    public int jr;

    /// <summary>A block is coming down onto the target; its landing ("TouchUpFinished") is still to come.</summary>
    public bool isDropping;

    /// <summary>The stage is cleared: no block is held or coming down.</summary>
    public void Clear()
    {
        touchIsland = null;
        isDropping = false;
    }
}
