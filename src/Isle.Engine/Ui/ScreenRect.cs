using System.Numerics;

namespace Isle.Engine.Ui;

/// <summary>A rectangle in window pixels: X, Y is the upper-left corner.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;
}
