using System.Numerics;
using Isle.Engine;
using Isle.Engine.Rendering;
using Isle.Game.Island;

namespace Isle.Game.Tests.Island.Stage;

/// <summary>Where things are on the window, and the drags that move a held block, for tests that play with the pointer.</summary>
internal static class PointerDrag
{
    public static Vector2 ScreenPoint(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world, Runtime.Platform.ScreenWidth, Runtime.Platform.ScreenHeight);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The window drag (pixels, y down) that moves a held block by <paramref name="world"/> on the ground.</summary>
    public static Vector2 ScreenDragFor(Vector3 world)
    {
        var perPixel = TouchCtl.Instance.moveSpeed / Runtime.Platform.ScreenWidth * TouchCtl.ReferenceScreenWidth;
        // The block moves by the negative of the drag's ground vector; undo the 45° turn of the drag rule.
        var v = -world / perPixel;
        var dx = (v.X - v.Z) / MathF.Sqrt(2);
        var up = (v.X + v.Z) / MathF.Sqrt(2);
        return new Vector2(dx, -up);
    }
}
