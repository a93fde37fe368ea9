using Isle.Engine.Rendering;

namespace Isle.Engine.Ui.Raylib;

/// <summary>A picture of which pixels a shape fills, for <see cref="MaskSprites{TMask}"/>.</summary>
internal interface IMaskPicture
{
    int Width { get; }

    int Height { get; }

    /// <summary>White RGBA pixels, rows from the top: opaque where the shape fills the pixel, clear elsewhere.</summary>
    byte[] Pixels();
}

/// <summary>
/// The masks of the rounded shapes the canvas draws, as sprites for the atlas. A mask is made the
/// second frame running that it is asked for: a panel that moves or grows changes its shape every
/// frame, and drawing those as triangles beats making a mask per frame (the shapes waiting for a
/// second frame are only those asked for in the last one). A mask unasked for ten seconds of
/// frames is let go (the atlas drops its copy when it next starts afresh).
/// </summary>
internal sealed class MaskSprites<TMask> where TMask : struct, IMaskPicture, IEquatable<TMask>
{
    /// <summary>The widest or tallest mask made; bigger shapes stay triangles (the atlas would not pack them).</summary>
    public const int LargestSide = 200;

    private const int UnusedFrames = 600;

    private readonly Dictionary<TMask, Made> _made = new();
    private HashSet<TMask> _askedLastFrame = new();
    private HashSet<TMask> _asked = new();
    private int _frame;

    private sealed class Made(Sprite? sprite)
    {
        public readonly Sprite? Sprite = sprite;
        public int LastAsked;
    }

    /// <summary>Masks held now, made or waiting for a second frame.</summary>
    public int Count => _made.Count + _asked.Count + _askedLastFrame.Count;

    /// <summary>
    /// The mask's sprite, or false while it is not made (its first frame, or too big). A made mask
    /// that covers no pixel gives true and a null sprite: that shape draws nothing.
    /// </summary>
    public bool TryGet(in TMask mask, out Sprite? sprite)
    {
        sprite = null;
        if (!_made.TryGetValue(mask, out var made))
        {
            if (!_askedLastFrame.Contains(mask) || mask.Width > LargestSide || mask.Height > LargestSide)
            {
                _asked.Add(mask);
                return false;
            }
            var pixels = mask.Pixels();
            _made[mask] = made = new Made(Covers(pixels) ? new Sprite("mask", mask.Width, mask.Height, pixels) : null);
        }
        made.LastAsked = _frame;
        sprite = made.Sprite;
        return true;
    }

    /// <summary>Ends a drawn frame; now and then lets go of the masks long unasked for.</summary>
    public void EndFrame()
    {
        (_askedLastFrame, _asked) = (_asked, _askedLastFrame);
        _asked.Clear();
        _frame++;
        if (_frame % 60 != 0) return;
        foreach (var (mask, made) in _made)
            if (_frame - made.LastAsked > UnusedFrames) _made.Remove(mask);
    }

    private static bool Covers(byte[] rgba)
    {
        for (var alpha = 3; alpha < rgba.Length; alpha += 4)
            if (rgba[alpha] > 0) return true;
        return false;
    }
}
