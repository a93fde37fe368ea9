namespace Isle.Engine.Animation;

/// <summary>A named state of a controller: the clip it plays, how fast, and whether it loops.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip clip, float speed, bool loop)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
        Loop = loop;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Multiplies the clip's pace.</summary>
    public float Speed { get; }

    public bool Loop { get; }

    /// <summary>The transitions out of this state, checked in the order they were added.</summary>
    internal List<AnimatorTransition> Transitions { get; } = new();

    /// <summary>For each track of the clip, the index of its target in the controller's path table.</summary>
    internal int[] TrackTargets { get; set; } = [];
}
