using System.Numerics;
using Isle.Engine;
using Isle.Engine.Input;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Autoplay;

namespace Isle.Testing;

/// <summary>
/// The mouse and keyboard of a test, in window pixels: the bot's own hand over scripted input,
/// made the game's input source. Each gesture runs the frames it takes to reach the game (a press
/// or a release is a frame, a drag a frame per step), so the game has seen it on return. Make it
/// once the world it drives has started: a fresh world has an input source of its own.
/// </summary>
public sealed class Pointer
{
    private readonly ScriptedInput _input = new();
    private readonly BotHand _hand;

    public Pointer()
    {
        _hand = new BotHand(_input);
        Runtime.Loop.InputSource = _input;
    }

    public Vector2 Position => _hand.Position;

    public void Press(Vector2 at)
    {
        _hand.Press(at);
        Settle();
    }

    /// <summary>Moves the held (or hovering) pointer to <paramref name="to"/> in <paramref name="steps"/> even moves, a frame each.</summary>
    public void DragTo(Vector2 to, int steps = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(steps, 1);
        var from = _hand.Position;
        for (var step = 1; step <= steps; step++) _hand.MoveTo(Vector2.Lerp(from, to, step / (float)steps));
        Settle();
    }

    public void Release()
    {
        _hand.Release();
        Settle();
    }

    public void Tap(Vector2 at)
    {
        _hand.Tap(at);
        Settle();
    }

    /// <summary>Taps the middle of the showing control named <paramref name="control"/> ("btn_GO").</summary>
    public void Tap(string control) =>
        Tap(RectTransform.Of(GameObject.Find(control) ?? throw new InvalidOperationException($"no control named \"{control}\" is showing")));

    /// <summary>Taps the middle of <paramref name="control"/>.</summary>
    public void Tap(RectTransform control)
    {
        _hand.Tap(control);
        Settle();
    }

    /// <summary>Types <paramref name="text"/> into the focused field, in one frame.</summary>
    public void Type(string text)
    {
        _input.Type(text);
        _input.Wait();
        Settle();
    }

    /// <summary>Presses and releases <paramref name="key"/>, a frame each.</summary>
    public void PressKey(Key key)
    {
        _input.KeyDown(key);
        _input.KeyUp(key);
        Settle();
    }

    private void Settle() => Play.Until(() => _input.IsIdle, "the queued input to reach the game", maxSeconds: 10);
}
