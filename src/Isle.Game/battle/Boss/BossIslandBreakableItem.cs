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

    /// <summary>Seconds between searches for contact while the tile itself stands still.</summary>
    private const float RestingCheckInterval = 0.25f;

    private Bounds? _lastChecked;
    private float _sinceCheck;

    /// <summary>
    /// Breaks on first contact. Searching the scene is costly, so it is done every frame only while
    /// the tile moves (the boss island's approach) and a few times a second otherwise.
    /// </summary>
    protected override void Update()
    {
        if (isBreak || contact == null) return;
        var bounds = contact.WorldBounds;
        _sinceCheck += Runtime.Time.DeltaTime;
        if (bounds == _lastChecked && _sinceCheck < RestingCheckInterval) return;
        _lastChecked = bounds;
        _sinceCheck = 0;
        if (TouchesOtherGround(contact)) Break();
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
