using Isle.Engine;
using Isle.Engine.Animation;
using Isle.Engine.Physics;
using Isle.Game.Island;
using Tessaly;

namespace Isle.Game.Battle;

/// <summary>
/// A tile of the carved edge, where the player's island fits in. It breaks, once, when the walkable
/// ground of the player's island reaches into it as the boss island sails in; on arrival the boss
/// island breaks the rest (see <see cref="BossIsland.BreakIslandItems"/>).
/// </summary>
public sealed class BossIslandBreakableItem : BossIslandItemBase
{
    public const string BreakTrigger = "break";

    public Animator? BreakCtrl;

    /// <summary>The box that feels the contact.</summary>
    public BoxCollider? contact;

    public bool isBreak;

    private Bounds? _lastChecked;

    /// <summary>
    /// Breaks on first contact. Only a moving tile (the boss island's approach) looks, and only at
    /// the player island's ground: a resting or broken tile costs nothing, whatever the size of the scene.
    /// </summary>
    protected override void Update()
    {
        if (isBreak || contact == null) return;
        var bounds = contact.WorldBounds;
        if (bounds == _lastChecked) return;
        _lastChecked = bounds;
        if (TouchesPlayerGround(bounds)) Break();
    }

    public void Break()
    {
        if (isBreak) return;
        isBreak = true;
        BreakCtrl?.SetTrigger(BreakTrigger);
    }

    private bool TouchesPlayerGround(Bounds mine)
    {
        if (StageFlow.Controller?.playerIsland?.islandObj is not { IsAlive: true } player) return false;
        var ground = LayerMgr.Instance.Ground;
        foreach (var other in player.GetComponentsInChildren<BoxCollider>())
            if (other.IsActive && other.GameObject.Layer == ground && other.WorldBounds.Intersects(mine)) return true;
        return false;
    }
}
