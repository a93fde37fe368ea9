namespace Isle.Engine.Rendering.Raylib;

/// <summary>
/// How the window smooths the edges of what it draws. The window asks the driver for four samples
/// a pixel or none: raylib offers no other count, and the software renderer supports only four.
/// </summary>
public enum AntiAliasing
{
    Off,
    Msaa4x,
}
