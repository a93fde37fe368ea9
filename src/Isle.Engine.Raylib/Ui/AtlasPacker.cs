namespace Isle.Engine.Ui.Raylib;

/// <summary>
/// Finds room for rectangles in a free area of an atlas page, in rows: each one goes to the right
/// of the last, and when it no longer fits there, at the start of a new row under the tallest of
/// the row before. Nothing is ever taken off a page.
/// </summary>
internal sealed class AtlasPacker(AtlasRoom room)
{
    private int _x = room.X;
    private int _y = room.Y;
    private int _rowHeight;

    /// <summary>The top-left corner for a rectangle of this size, or false when the area has no room left for it.</summary>
    public bool TryPlace(int w, int h, out (int X, int Y) at)
    {
        at = default;
        var (right, bottom) = (room.X + room.Width, room.Y + room.Height);
        if (w <= 0 || h <= 0 || w > room.Width || h > room.Height) return false;
        var (x, y, rowHeight) = _x + w > right ? (room.X, _y + _rowHeight, 0) : (_x, _y, _rowHeight);
        if (y + h > bottom) return false;
        at = (x, y);
        (_x, _y, _rowHeight) = (x + w, y, Math.Max(rowHeight, h));
        return true;
    }
}

/// <summary>A free area of an atlas page, in texels.</summary>
internal readonly record struct AtlasRoom(int X, int Y, int Width, int Height);
