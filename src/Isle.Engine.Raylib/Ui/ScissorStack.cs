/*
 * Limits drawing to nested rectangles by giving raylib's one scissor the top of a stack; a Push
 * without its Pop leaves later drawing clipped.
 */
using static Raylib_cs.Raylib;

namespace Isle.Engine.Ui.Raylib;

/// <summary>Nested clip rectangles: the innermost in force is the overlap of all of them.</summary>
internal sealed class ScissorStack
{
    private readonly Stack<ScreenRect> _stack = new();

    public void Push(ScreenRect rect)
    {
        // Stored already cut by the entries beneath, so Apply reads only the top and Pop brings
        // back the outer clip.
        var clipped = _stack.Count > 0 ? Overlap(_stack.Peek(), rect) : rect;
        _stack.Push(clipped);
        Apply();
    }

    public void Pop()
    {
        _stack.Pop();
        Apply();
    }

    private void Apply()
    {
        EndScissorMode();
        if (_stack.Count == 0) return;
        var r = _stack.Peek();
        // Rounding outwards keeps partly covered pixels: X 10.6 and width 5 give column 10, width
        // 16 - 10 = 6.
        var x = (int)MathF.Floor(r.X);
        var y = (int)MathF.Floor(r.Y);
        BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.X + r.Width) - x), Math.Max(0, (int)MathF.Ceiling(r.Y + r.Height) - y));
    }

    private static ScreenRect Overlap(ScreenRect a, ScreenRect b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var right = MathF.Min(a.X + a.Width, b.X + b.Width);
        var bottom = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        // Rectangles that do not meet get size zero, not a negative one.
        return new ScreenRect(x, y, MathF.Max(0, right - x), MathF.Max(0, bottom - y));
    }
}
