using Isle.Engine;
using Isle.Engine.Animation;
using Isle.Engine.Physics;
using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Battle;

/// <summary>
/// A tile of the carved edge, where the player's island fits in. It breaks, once, when walkable
/// ground of anything but the boss island itself reaches into it: the approaching player's island.
/// </summary>
public sealed class BossIslandBreakableItem : BossIslandItemBase
{
    public const string BreakTrigger = "break";

    public Animator? BreakCtrl;

    /// <summary>The box that feels the contact.</summary>
    public BoxCollider? contact;

    public bool isBreak;

    /// <summary>The boss island the tile belongs to, whose own ground never breaks it.</summary>
    public Transform? island;

    protected override void Update()
    {
        if (!isBreak && contact != null && TouchesOtherGround(contact)) Break();
    }

    public void Break()
    {
        if (isBreak) return;
        isBreak = true;
        BreakCtrl?.SetTrigger(BreakTrigger);
    }

    private bool TouchesOtherGround(BoxCollider feeler)
    {
        var mine = feeler.WorldBounds;
        var ground = LayerMgr.Instance.Ground;
        var touched = false;
        Runtime.Scene.Visit(go =>
        {
            if (touched || go.Layer != ground) return;
            foreach (var component in go.Components)
            {
                if (component is not BoxCollider { IsActive: true } other || other == feeler) continue;
                if (other.WorldBounds.Intersects(mine) && (island == null || !go.Transform.IsChildOf(island))) touched = true;
            }
        });
        return touched;
    }
}
