using System.Numerics;
using Isle.Engine;
using Isle.Engine.Rendering;
using Isle.Engine.Ui;

namespace Isle.Game.Guide;

/// <summary>
/// Where the hand goes for a target: the target's point on the window, taken from the screens for
/// a control and from the main camera for an object of the stage, made relative to the window's
/// middle (half the width and height, in whole pixels) and turned into the guide layer's units.
/// </summary>
public static class HandPlacement
{
    /// <summary>The hand's anchored position in a layer centred on the window for a window pixel (origin top left).</summary>
    public static Vector2 ForScreenPoint(Vector2 pixel, int screenWidth, int screenHeight)
    {
        var scale = new CanvasScaler(screenWidth, screenHeight).Scale;
        var fromMiddle = new Vector2(pixel.X - screenWidth / 2, screenHeight / 2 - pixel.Y);
        return fromMiddle / scale;
    }

    /// <summary>The middle of a control; null when it is gone or hidden, so nobody is pointed at nothing.</summary>
    public static Vector2? ForControl(RectTransform? control)
    {
        if (control is not { GameObject.ActiveInHierarchy: true, IsAlive: true }) return null;
        var rect = control.GetScreenRect();
        return ForPixel(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
    }

    /// <summary>A point of the stage as the main camera sees it; null without a camera or behind it.</summary>
    public static Vector2? ForWorld(Vector3 world)
    {
        var platform = Runtime.Platform;
        if (Camera.Main is not { } camera) return null;
        var p = camera.WorldToScreenPoint(world, platform.ScreenWidth, platform.ScreenHeight);
        if (float.IsNaN(p.X) || p.Z <= 0) return null;
        return ForPixel(new Vector2(p.X, p.Y));
    }

    private static Vector2 ForPixel(Vector2 pixel) => ForScreenPoint(pixel, Runtime.Platform.ScreenWidth, Runtime.Platform.ScreenHeight);
}
