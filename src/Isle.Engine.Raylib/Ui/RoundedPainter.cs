using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Isle.Engine.Ui.Raylib;

/// <summary>
/// Draws plain panels' rounded rectangles and borders as a few quads instead of raylib's fans of
/// triangles, pixel for pixel the same: a small shape as one quad from a mask of its own, a bigger
/// one as four corners from masks and its straight bands in the atlas's white. Shapes whose masks
/// are not ready are left to raylib.
/// </summary>
internal sealed class RoundedPainter(SpriteTextures textures)
{
    private static readonly Corner[] Corners = [Corner.TopLeft, Corner.TopRight, Corner.BottomRight, Corner.BottomLeft];

    private readonly MaskSprites<RoundedShape> _wholes = new();
    private readonly MaskSprites<CornerMask> _corners = new();
    private readonly SpriteRegion?[] _regions = new SpriteRegion?[4];

    /// <summary>Draws the shape, or returns false (drawing nothing) when its masks are not ready yet.</summary>
    public bool TryDraw(in RoundedShape shape, RlColor color) => shape.DrawnWhole ? TryDrawWhole(shape.AtOrigin(), color) : TryDrawPieces(shape, color);

    /// <summary>Ends a drawn frame.</summary>
    public void EndFrame()
    {
        _wholes.EndFrame();
        _corners.EndFrame();
    }

    private bool TryDrawWhole((RoundedShape Shape, int X, int Y) placed, RlColor color)
    {
        if (!_wholes.TryGet(placed.Shape, out var sprite)) return false;
        if (sprite == null) return true;
        var (x, y, width, height) = placed.Shape.Bounds;
        Draw(textures.Get(sprite, grey: false), placed.X + x, placed.Y + y, width, height, color);
        return true;
    }

    private bool TryDrawPieces(in RoundedShape shape, RlColor color)
    {
        var ready = true;
        for (var i = 0; i < Corners.Length; i++)
        {
            // Every corner is asked for, so that all four masks are made in the same frame.
            ready &= _corners.TryGet(shape.CornerAt(Corners[i]).Mask, out var sprite);
            _regions[i] = sprite != null && ready ? textures.Get(sprite, grey: false) : null;
        }
        if (!ready) return false;
        for (var i = 0; i < Corners.Length; i++)
        {
            if (_regions[i] is not { } region) continue;
            var (mask, x, y) = shape.CornerAt(Corners[i]);
            Draw(region, x, y, mask.Width, mask.Height, color);
        }
        // The bands take their white from the page the corners were on, so the batch goes on.
        textures.ShapesInWhite();
        for (var i = 0; i < shape.BandCount; i++)
        {
            var band = shape.Band(i);
            if (!band.IsEmpty) DrawRectangleRec(new Rectangle(band.Left, band.Top, band.Right - band.Left, band.Bottom - band.Top), color);
        }
        return true;
    }

    /// <summary>A mask's texels one to one on whole pixels.</summary>
    private static void Draw(SpriteRegion region, int x, int y, int width, int height, RlColor color) =>
        DrawTexturePro(region.Texture, region.Source, new Rectangle(x, y, width, height), Vector2.Zero, 0, color);
}
