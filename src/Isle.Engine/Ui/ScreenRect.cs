namespace Isle.Engine.Ui;

/// <summary>A rectangle in window pixels: X, Y is the upper-left corner.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height);
