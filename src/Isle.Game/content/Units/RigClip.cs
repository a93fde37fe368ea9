using System.Numerics;
using Isle.Engine.Animation;

namespace Isle.Game.Content.Units;

/// <summary>
/// The parts of a figure that its clips move, with their resting pose: which part paths (under the
/// animated model) have a moving position and which a turning one.
/// </summary>
internal sealed class RigRest
{
    private readonly Dictionary<string, Vector3> _positions = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector3> _rotations = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, Vector3> Positions => _positions;

    /// <summary>Euler degrees.</summary>
    public IReadOnlyDictionary<string, Vector3> Rotations => _rotations;

    public RigRest Moves(string path, Vector3 rest)
    {
        _positions[path] = rest;
        return this;
    }

    public RigRest Turns(string path, Vector3 restDegrees)
    {
        _rotations[path] = restDegrees;
        return this;
    }

    /// <summary>A clip of this rig; every moving part is keyed, held at rest unless the clip moves it.</summary>
    public RigClip Clip(string name, float length, bool loop = false) => new(this, name, length, loop);
}

/// <summary>
/// Builds one clip of a rig from offsets to the resting pose. Parts the clip leaves alone are held
/// at rest, so that a state never inherits the last pose of the one before it.
/// </summary>
internal sealed class RigClip(RigRest rest, string name, float length, bool loop)
{
    private readonly Dictionary<string, (float Time, Vector3 Value)[]> _moves = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (float Time, Vector3 Value)[]> _turns = new(StringComparer.Ordinal);
    private readonly HashSet<string> _steadyTurns = new(StringComparer.Ordinal);
    private readonly List<(float Time, string Name)> _events = new();

    /// <summary>Keys a position as offsets from the resting one, at fractions (0 to 1) of the clip.</summary>
    public RigClip Move(string path, params (float At, Vector3 Offset)[] keys)
    {
        _moves[path] = Keys(path, rest.Positions, keys);
        return this;
    }

    /// <summary>Keys a turn as Euler-degree offsets from the resting one, at fractions (0 to 1) of the clip.</summary>
    public RigClip Turn(string path, params (float At, Vector3 Offset)[] keys)
    {
        _turns[path] = Keys(path, rest.Rotations, keys);
        return this;
    }

    /// <summary>Keys a turn like <see cref="Turn"/>, at a steady rate between keys (a spinning rotor).</summary>
    public RigClip Spin(string path, params (float At, Vector3 Offset)[] keys)
    {
        _steadyTurns.Add(path);
        return Turn(path, keys);
    }

    /// <summary>An event at a fraction (0 to 1) of the clip.</summary>
    public RigClip Event(float at, string eventName)
    {
        _events.Add((at * length, eventName));
        return this;
    }

    public AnimationClip Build()
    {
        var clip = new AnimationClip(name, length, loop);
        foreach (var (path, value) in rest.Positions)
            clip.AddPosition(path, KeyInterpolation.Smooth, _moves.GetValueOrDefault(path) ?? [(0f, value)]);
        foreach (var (path, value) in rest.Rotations)
            clip.AddRotation(path, _steadyTurns.Contains(path) ? KeyInterpolation.Linear : KeyInterpolation.Smooth, _turns.GetValueOrDefault(path) ?? [(0f, value)]);
        foreach (var (time, eventName) in _events) clip.AddEvent(time, eventName);
        return clip;
    }

    private (float Time, Vector3 Value)[] Keys(string path, IReadOnlyDictionary<string, Vector3> restValues, (float At, Vector3 Offset)[] keys)
    {
        if (!restValues.TryGetValue(path, out var restValue))
            throw new ArgumentException($"clip '{name}' keys '{path}', which its rig does not move this way", nameof(path));
        return keys.Select(k => (k.At * length, restValue + k.Offset)).ToArray();
    }
}
