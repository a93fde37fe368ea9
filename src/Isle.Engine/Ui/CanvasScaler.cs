using System.Numerics;

namespace Isle.Engine.Ui;

/// <summary>
/// Maps the canvas onto the window: the 1080 × 1920 reference is scaled uniformly to fit. A wider
/// window centres it between bars; a taller one makes the canvas taller instead (still 1080 wide),
/// so controls anchored to the top or bottom stay on the window's edges. Canvas units have
/// y growing upwards from the canvas's lower edge; window pixels have y growing downwards
/// from the window's top.
/// </summary>
public readonly record struct CanvasScaler(int ScreenWidth, int ScreenHeight)
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    /// <summary>The reference canvas the screens are designed on, in canvas units.</summary>
    public static UiRect ReferenceRect => new(0, 0, ReferenceWidth, ReferenceHeight);

    /// <summary>The whole canvas of this window, in canvas units: the reference, taller for a taller window.</summary>
    public UiRect CanvasRect => new(0, 0, ReferenceWidth, CanvasHeight);

    private float CanvasHeight => MathF.Max(ReferenceHeight, ScreenHeight / Scale);

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale => MathF.Max(1e-6f, MathF.Min(ScreenWidth / ReferenceWidth, ScreenHeight / ReferenceHeight));

    /// <summary>Window pixel of the canvas's upper-left corner.</summary>
    public Vector2 Offset => new((ScreenWidth - ReferenceWidth * Scale) / 2, (ScreenHeight - CanvasHeight * Scale) / 2);

    public Vector2 ToScreen(Vector2 canvasPoint) =>
        new(Offset.X + canvasPoint.X * Scale, Offset.Y + (CanvasHeight - canvasPoint.Y) * Scale);

    public Vector2 ToCanvas(Vector2 screenPoint) =>
        new((screenPoint.X - Offset.X) / Scale, CanvasHeight - (screenPoint.Y - Offset.Y) / Scale);

    /// <summary>A canvas rectangle as a window rectangle: X, Y is then the upper-left corner in pixels.</summary>
    public ScreenRect ToScreen(UiRect canvasRect)
    {
        var topLeft = ToScreen(new Vector2(canvasRect.X, canvasRect.YMax));
        return new ScreenRect(topLeft.X, topLeft.Y, canvasRect.Width * Scale, canvasRect.Height * Scale);
    }

    public static CanvasScaler ForCurrentScreen() => new(Runtime.Platform.ScreenWidth, Runtime.Platform.ScreenHeight);
}
