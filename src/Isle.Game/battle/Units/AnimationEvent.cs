using Isle.Engine.Animation;
using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Battle;

/// <summary>
/// Sits beside a unit model's animator and turns the clips' events into game events: the event
/// <see cref="SoldierAttackStep"/> at the moment a shot leaves raises "SoldierAttack" with the unit's
/// id; any other event raises the event of the same name without argument.
/// </summary>
public sealed class AnimationEvent : Component
{
    /// <summary>The clip event name of the moment in an attack where a projectile leaves.</summary>
    public const string SoldierAttackStep = "SoldierAttackAnimationStep";

    public SolderControllerBase? soldierController;

    private Animator? _animator;

    /// <summary>Raises the no-argument event named <paramref name="Key"/>; nothing for no key.</summary>
    public void AnimationStep(string? Key)
    {
        if (Key != null) EventCenter.Instance.EventTrigger(Key);
    }

    /// <summary>Raises "SoldierAttack" with the unit's id.</summary>
    public void SoldierAttackAnimationStep()
    {
        if (soldierController != null) EventCenter.Instance.EventTrigger(EventKey.SoldierAttack, soldierController.uid);
    }

    // A hidden unit's animator is disabled and reports nothing, so the hook listens for the unit's whole life.
    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        if (_animator != null) _animator.EventFired += OnClipEvent;
    }

    protected override void OnDestroy()
    {
        if (_animator != null) _animator.EventFired -= OnClipEvent;
        _animator = null;
    }

    private void OnClipEvent(string name)
    {
        if (name == SoldierAttackStep) SoldierAttackAnimationStep();
        else AnimationStep(name);
    }
}
