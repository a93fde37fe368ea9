using Isle.Engine.Animation;
using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Island;

/// <summary>
/// Passes the clip events of the animator on its object to the game's event bus under the same
/// names, so that an animation can say when something happens ("ParachuteOpened", "IslandCompose").
/// </summary>
public sealed class AnimationEventRelay : Behaviour
{
    private Animator? _animator;

    protected override void OnEnable()
    {
        _animator = GetComponent<Animator>();
        if (_animator != null) _animator.EventFired += Relay;
    }

    protected override void OnDisable()
    {
        if (_animator != null) _animator.EventFired -= Relay;
        _animator = null;
    }

    private static void Relay(string eventName) => EventCenter.Instance.EventTrigger(eventName);
}
