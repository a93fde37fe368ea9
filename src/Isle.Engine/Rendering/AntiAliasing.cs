namespace Isle.Engine.Rendering;

/// <summary>
/// How the window smooths the edges of what it draws: four samples a pixel or none. The window's
/// driver is asked for no other count: raylib offers none, and the software renderer supports only four.
/// </summary>
public enum AntiAliasing
{
    Off,
    Msaa4x,
}
