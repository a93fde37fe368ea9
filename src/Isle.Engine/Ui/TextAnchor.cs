using System.Numerics;

namespace Isle.Engine.Ui;

/// <summary>Where something sits inside a rectangle: one of nine points, upper row first.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public static class TextAnchorExtensions
{
    /// <summary>
    /// The anchor as fractions of a rectangle: x 0 left, 0.5 centre, 1 right; y 0 top, 0.5 middle,
    /// 1 bottom (measured downwards, as text and layouts are read).
    /// </summary>
    public static Vector2 Fraction(this TextAnchor anchor)
    {
        var index = (int)anchor;
        return new Vector2(index % 3 / 2f, index / 3 / 2f);
    }
}
