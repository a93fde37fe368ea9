namespace Isle.Engine.Ui.Raylib;

/// <summary>
/// Finds room for rectangles in a free area of an atlas page by its skyline: the height the
/// rectangles placed so far reach, column by column, kept as level runs. Each one goes where it
/// sits lowest on the skyline (leftmost among equals), so small ones stack in the gaps that tall
/// neighbours leave instead of each taking a slot as tall as the tallest. Nothing is ever taken off a page.
/// </summary>
internal sealed class AtlasPacker(AtlasRoom room)
{
    /// <summary>The skyline from left to right: where each run starts and how far down it is filled.</summary>
    private readonly List<(int X, int Width, int Y)> _runs = [(room.X, room.Width, room.Y)];

    /// <summary>The top-left corner for a rectangle of this size, or false when the area has no room left for it.</summary>
    public bool TryPlace(int w, int h, out (int X, int Y) at)
    {
        at = default;
        if (w <= 0 || h <= 0 || w > room.Width || h > room.Height) return false;
        var (best, bestY) = (-1, int.MaxValue);
        for (var i = 0; i < _runs.Count; i++)
        {
            if (_runs[i].X + w > room.X + room.Width) break;
            var y = RestingHeight(i, w);
            if (y + h <= room.Y + room.Height && y < bestY) (best, bestY) = (i, y);
        }
        if (best < 0) return false;
        at = (_runs[best].X, bestY);
        Raise(best, w, bestY + h);
        return true;
    }

    /// <summary>How far down a rectangle <paramref name="w"/> wide starting at run <paramref name="first"/> rests: the lowest filled point under it.</summary>
    private int RestingHeight(int first, int w)
    {
        var (right, y) = (_runs[first].X + w, 0);
        for (var i = first; i < _runs.Count && _runs[i].X < right; i++) y = Math.Max(y, _runs[i].Y);
        return y;
    }

    /// <summary>Fills the skyline from run <paramref name="first"/>'s start across <paramref name="w"/> down to <paramref name="y"/>.</summary>
    private void Raise(int first, int w, int y)
    {
        var (x, right) = (_runs[first].X, _runs[first].X + w);
        var last = first;
        while (last + 1 < _runs.Count && _runs[last + 1].X < right) last++;
        var tail = _runs[last];
        var tailRight = tail.X + tail.Width;
        _runs.RemoveRange(first, last - first + 1);
        var insert = first;
        _runs.Insert(insert++, (x, w, y));
        if (tailRight > right) _runs.Insert(insert, (right, tailRight - right, tail.Y));
        // Neighbouring runs at the same height become one.
        for (var i = Math.Max(1, first); i < _runs.Count && i <= insert; i++)
        {
            if (_runs[i - 1].Y != _runs[i].Y) continue;
            _runs[i - 1] = (_runs[i - 1].X, _runs[i - 1].Width + _runs[i].Width, _runs[i - 1].Y);
            _runs.RemoveAt(i--);
        }
    }
}

/// <summary>A free area of an atlas page, in texels.</summary>
internal readonly record struct AtlasRoom(int X, int Y, int Width, int Height);
