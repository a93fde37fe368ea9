using System.Numerics;
using Isle.Engine.Input;
using Isle.Engine.Ui;

namespace Isle.Game.Autoplay;

/// <summary>
/// The bot's finger: presses, drags and taps queued as window-pixel pointer input, which the game
/// reads on the following frames exactly as it reads a mouse.
/// </summary>
public sealed class BotHand(ScriptedInput input)
{
    public Vector2 Position { get; private set; }

    /// <summary>Everything queued has been played to the game.</summary>
    public bool IsIdle => input.IsIdle;

    public void Press(Vector2 at)
    {
        Position = at;
        input.PointerDown(at);
    }

    public void MoveTo(Vector2 to)
    {
        Position = to;
        input.MoveTo(to);
        input.Wait();
    }

    public void Release() => input.PointerUp(Position);

    /// <summary>A press and release on the same spot, on two frames.</summary>
    public void Tap(Vector2 at)
    {
        Press(at);
        Release();
    }

    /// <summary>A tap in the middle of a control.</summary>
    public void Tap(RectTransform control)
    {
        var rect = control.GetScreenRect();
        Tap(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
    }
}
