/*
 * Copies the window's current input into the InputState given to Poll: pointer position, left
 * button, wheel, mapped keys, then typed characters. Keys go through a static table, built once,
 * that pairs engine keys with raylib's; a key absent from it is not passed on.
 */
using Isle.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Isle.Engine.Rendering.Raylib;

/// <summary>The window's mouse and keyboard; the left mouse button is the finger.</summary>
public sealed class RaylibInput : IInputSource
{
    private static readonly (Key Key, KeyboardKey Raylib)[] KeyMap = BuildKeyMap();

    public void Poll(InputState state)
    {
        state.MovePointer(GetMousePosition());
        state.SetPointer(IsMouseButtonDown(MouseButton.Left));
        var wheel = GetMouseWheelMove();
        if (wheel != 0) state.AddScroll(wheel);
        foreach (var (key, raylibKey) in KeyMap) state.SetKey(key, IsKeyDown(raylibKey));
        // GetCharPressed takes one code point off raylib's queue and gives 0 once it is empty, so
        // this drains it; a code point above 0xFFFF does not fit a char and is dropped.
        for (var c = GetCharPressed(); c != 0; c = GetCharPressed())
            if (c <= char.MaxValue) state.AddTyped((char)c);
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Space, KeyboardKey.Space),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Delete, KeyboardKey.Delete),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.LeftControl, KeyboardKey.LeftControl),
        };
        // Needs the letters to be consecutive in both enums, or keys would be mispaired.
        for (var i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++) map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        return map.ToArray();
    }
}
