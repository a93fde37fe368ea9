using System.Numerics;

namespace Isle.Engine.Ui;

/// <summary>A rectangle on the canvas, in reference pixels, origin at the top left.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;
}

/// <summary>
/// Maps the 1080 × 1920 reference canvas onto the window: scaled uniformly to fit and
/// centred, so a wider or taller window shows bars rather than stretched controls.
/// </summary>
public readonly record struct CanvasScaler(int ScreenWidth, int ScreenHeight)
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public float Scale => MathF.Min(ScreenWidth / ReferenceWidth, ScreenHeight / ReferenceHeight);

    public Vector2 Offset => new((ScreenWidth - ReferenceWidth * Scale) / 2, (ScreenHeight - ReferenceHeight * Scale) / 2);

    public ScreenRect ToScreen(ScreenRect canvasRect) =>
        new(Offset.X + canvasRect.X * Scale, Offset.Y + canvasRect.Y * Scale, canvasRect.Width * Scale, canvasRect.Height * Scale);

    public Vector2 ToCanvas(Vector2 screenPoint) => (screenPoint - Offset) / Scale;

    public static CanvasScaler ForCurrentScreen() => new(Runtime.Platform.ScreenWidth, Runtime.Platform.ScreenHeight);
}
