namespace Isle.Engine.Animation;

/// <summary>A named moment of a clip; the animator reports it each time playback passes it.</summary>
public readonly record struct ClipEvent(float Time, string Name);
