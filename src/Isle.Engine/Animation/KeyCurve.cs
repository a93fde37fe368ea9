namespace Isle.Engine.Animation;

/// <summary>
/// Values at key times. Between two keys the value is blended; before the first key and after
/// the last it holds. Two keys at the same time make a jump.
/// </summary>
internal sealed class KeyCurve<T> where T : struct
{
    private readonly float[] _times;
    private readonly T[] _values;
    private readonly KeyInterpolation _interpolation;
    private readonly Func<T, T, float, T> _lerp;

    public KeyCurve((float Time, T Value)[] keys, KeyInterpolation interpolation, Func<T, T, float, T> lerp)
    {
        if (keys.Length == 0) throw new ArgumentException("a track needs at least one key", nameof(keys));
        _times = new float[keys.Length];
        _values = new T[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var time = keys[i].Time;
            if (!float.IsFinite(time) || (i > 0 && time < _times[i - 1]))
                throw new ArgumentException($"key {i} at {time} s: key times must be finite and in increasing order", nameof(keys));
            _times[i] = time;
            _values[i] = keys[i].Value;
        }
        _interpolation = interpolation;
        _lerp = lerp;
        IsSteady = Array.TrueForAll(_values, value => EqualityComparer<T>.Default.Equals(value, _values[0]));
    }

    /// <summary>Every key holds the same value: the curve is that value at every time.</summary>
    public bool IsSteady { get; }

    public T Sample(float time)
    {
        var last = _times.Length - 1;
        if (time <= _times[0]) return _values[0];
        if (time >= _times[last]) return _values[last];
        // Key counts are small: a scan finds the first key at or after the time.
        var next = 1;
        while (_times[next] < time) next++;
        var previous = next - 1;
        var t = (time - _times[previous]) / (_times[next] - _times[previous]);
        if (_interpolation == KeyInterpolation.Smooth) t = t * t * (3f - 2f * t);
        return _lerp(_values[previous], _values[next], t);
    }
}
