namespace Isle.Engine.Animation;

/// <summary>How a track moves between two of its keys.</summary>
public enum KeyInterpolation
{
    /// <summary>At a steady rate from one key to the next.</summary>
    Linear,

    /// <summary>Easing out of each key and into the next (smoothstep), so motion settles at every key.</summary>
    Smooth,
}
