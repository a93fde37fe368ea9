namespace Isle.Engine.Ui.Raylib;

/// <summary>
/// Finds room for rectangles on a page of a texture atlas, in rows: each one goes to the right of
/// the last, and when it no longer fits there, at the start of a new row under the tallest of the
/// row before. Nothing is ever taken off a page.
/// </summary>
internal sealed class AtlasPacker(int width, int height)
{
    private int _x;
    private int _y;
    private int _rowHeight;

    /// <summary>The top-left corner for a rectangle of this size, or false when the page has no room left for it.</summary>
    public bool TryPlace(int w, int h, out (int X, int Y) at)
    {
        at = default;
        if (w <= 0 || h <= 0 || w > width || h > height) return false;
        var (x, y, rowHeight) = _x + w > width ? (0, _y + _rowHeight, 0) : (_x, _y, _rowHeight);
        if (y + h > height) return false;
        at = (x, y);
        (_x, _y, _rowHeight) = (x + w, y, Math.Max(rowHeight, h));
        return true;
    }
}
