using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;

namespace Isle.Engine.Animation;

/// <summary>
/// A named piece of animation: tracks that move, turn, scale or recolour parts of an object
/// over <see cref="Length"/> seconds, and timed events. Clips are built by code and shared by
/// every object that plays them; once an animator uses one it can no longer change.
/// Track paths are child paths under the animated object ("Body/Arm"); "" is the object itself.
/// </summary>
public sealed class AnimationClip
{
    private static readonly Func<float, float, float, float> LerpFloat = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector3, Vector3, float, Vector3> LerpVector = Vector3.Lerp;
    private static readonly Func<Color, Color, float, Color> LerpColor = Color.Lerp;

    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<ClipEvent> _events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        if (!float.IsFinite(length) || length <= 0)
            throw new ArgumentOutOfRangeException(nameof(length), length, $"clip '{name}' needs a length above zero");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds from start to end at speed 1.</summary>
    public float Length { get; }

    /// <summary>Whether states playing this clip start over at the end (a state may say otherwise).</summary>
    public bool Loop { get; }

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    internal List<AnimationTrack> Tracks => _tracks;

    internal bool IsFrozen { get; private set; }

    public AnimationClip AddPosition(string path, KeyInterpolation interpolation, params (float Time, Vector3 Value)[] keys) =>
        AddTrack(new TransformTrack(path, TransformProperty.Position, new KeyCurve<Vector3>(keys, interpolation, LerpVector)));

    /// <summary>Local rotation keyed as Euler degrees (X pitch, Y yaw, Z roll).</summary>
    public AnimationClip AddRotation(string path, KeyInterpolation interpolation, params (float Time, Vector3 Degrees)[] keys) =>
        AddTrack(new TransformTrack(path, TransformProperty.Rotation, new KeyCurve<Vector3>(keys, interpolation, LerpVector)));

    public AnimationClip AddScale(string path, KeyInterpolation interpolation, params (float Time, Vector3 Value)[] keys) =>
        AddTrack(new TransformTrack(path, TransformProperty.Scale, new KeyCurve<Vector3>(keys, interpolation, LerpVector)));

    /// <summary>Any number, written through <paramref name="setter"/> with the target transform.</summary>
    public AnimationClip AddFloat(string path, Action<Transform, float> setter, KeyInterpolation interpolation, params (float Time, float Value)[] keys) =>
        AddTrack(new SetterTrack<float>(path, setter, new KeyCurve<float>(keys, interpolation, LerpFloat)));

    /// <summary>Any colour, written through <paramref name="setter"/> with the target transform.</summary>
    public AnimationClip AddColor(string path, Action<Transform, Color> setter, KeyInterpolation interpolation, params (float Time, Color Value)[] keys) =>
        AddTrack(new SetterTrack<Color>(path, setter, new KeyCurve<Color>(keys, interpolation, LerpColor)));

    /// <summary>Adds an event at <paramref name="time"/> seconds (0 to <see cref="Length"/>); events at the same time keep the order they were added in.</summary>
    public AnimationClip AddEvent(float time, string name)
    {
        ThrowIfFrozen();
        if (!float.IsFinite(time) || time < 0 || time > Length)
            throw new ArgumentOutOfRangeException(nameof(time), time, $"event '{name}' of clip '{Name}' must lie between 0 and {Length} s");
        ArgumentException.ThrowIfNullOrEmpty(name);
        var index = _events.Count;
        while (index > 0 && _events[index - 1].Time > time) index--;
        _events.Insert(index, new ClipEvent(time, name));
        return this;
    }

    internal void Freeze() => IsFrozen = true;

    private AnimationClip AddTrack(AnimationTrack track)
    {
        ThrowIfFrozen();
        _tracks.Add(track);
        return this;
    }

    private void ThrowIfFrozen()
    {
        if (IsFrozen) throw new InvalidOperationException($"clip '{Name}' is played by an animator and can no longer change");
    }
}
