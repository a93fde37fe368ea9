using System.Numerics;

namespace Isle.Game.Battle;

/// <summary>
/// A ballistic arc from <see cref="start"/> to <see cref="end"/> that rises <see cref="height"/>
/// above the higher of the two under a constant (negative) <see cref="gravity"/>: it climbs for
/// <see cref="upTime"/> seconds to its top, then falls for <see cref="downTime"/> seconds onto the end.
/// </summary>
public sealed class ParabolaPath
{
    /// <summary>Keeps <see cref="time"/> within the flight, so the arc never runs past its end points.</summary>
    public bool isClampStartEnd;

    private Vector3 m_start;
    private Vector3 m_end;
    private float m_height;
    private float m_gravity;
    private float m_upTime;
    private float m_downTime;
    private float m_totalTime;
    private Vector3 m_velocityStart;
    private Vector3 m_position;
    private float m_time;

    public ParabolaPath(Vector3 start, Vector3 end, float height, float gravity) => Init(start, end, height, gravity);

    public Vector3 start => m_start;

    public Vector3 end => m_end;

    public float height => m_height;

    public float gravity => m_gravity;

    public float upTime => m_upTime;

    public float downTime => m_downTime;

    public float totalTime => m_totalTime;

    public Vector3 velocityStart => m_velocityStart;

    /// <summary>Where the arc is at <see cref="time"/>.</summary>
    public Vector3 position => m_position;

    /// <summary>The highest point of the arc.</summary>
    public Vector3 top => GetPosition(m_upTime);

    public Vector3 velocity => GetVelocity(m_time);

    /// <summary>Seconds into the flight; setting it moves <see cref="position"/> there.</summary>
    public float time
    {
        get => m_time;
        set
        {
            if (isClampStartEnd) value = Math.Clamp(value, 0f, m_totalTime);
            m_time = value;
            m_position = GetPosition(value);
        }
    }

    /// <summary>Builds the arc; <paramref name="gravity"/> must be negative.</summary>
    public void Init(Vector3 start, Vector3 end, float height, float gravity)
    {
        m_start = start;
        m_end = end;
        m_height = height;
        m_gravity = gravity;
        var topY = MathF.Max(start.Y, end.Y) + height;
        m_upTime = MathF.Sqrt(-2 * (topY - start.Y) / gravity);
        m_downTime = MathF.Sqrt(-2 * (topY - end.Y) / gravity);
        m_totalTime = m_upTime + m_downTime;
        m_velocityStart = new Vector3((end.X - start.X) / m_totalTime, -gravity * m_upTime, (end.Z - start.Z) / m_totalTime);
        m_position = start;
        m_time = 0;
    }

    /// <summary>The point of the arc <paramref name="t"/> seconds into the flight; exactly the end points at 0 and at the total time.</summary>
    public Vector3 GetPosition(float t)
    {
        if (t == 0) return m_start;
        if (t == m_totalTime) return m_end;
        return m_start + m_velocityStart * t + new Vector3(0, 0.5f * m_gravity * t * t, 0);
    }

    public Vector3 GetVelocity(float t) => t == 0 ? m_velocityStart : m_velocityStart + new Vector3(0, m_gravity * t, 0);
}
