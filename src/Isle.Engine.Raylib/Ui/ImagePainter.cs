using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Isle.Engine.Ui.Raylib;

/// <summary>
/// Draws images: sprites as textured quads, plain panels as (rounded) rectangles, with the part a
/// fill uncovers and an optional border. Sprites carry their own shape, so corner rounding
/// applies to plain panels only; a radial sweep is drawn as a fan and ignores rounding too.
/// Rounded panels and borders go to <see cref="RoundedPainter"/> once their corners' masks are
/// made, to raylib's own shapes until then (the same pixels either way).
/// </summary>
internal sealed class ImagePainter(SpriteTextures textures, ScissorStack scissor)
{
    private readonly RoundedPainter _rounded = new(textures);

    private const int CornerSegments = CornerMask.Segments;

    public void Draw(ImageDrawItem item)
    {
        var color = ToRaylib(item.Grey ? Grey(item.Color) : item.Color);
        var rect = new Rectangle(item.Rect.X, item.Rect.Y, item.Rect.Width, item.Rect.Height);
        var roundness = Roundness(rect, item.CornerRadius);
        if (color.A > 0)
        {
            if (item.Fill is { Method: FillMethod.Radial360 } radial) DrawRadial(item, rect, radial, color);
            else if (item.Fill is { } linear) DrawLinear(item, rect, linear, roundness, color);
            else DrawWhole(item, rect, roundness, color);
        }
        if (item.Outline is { } outline)
        {
            var outlineColor = ToRaylib(item.Grey ? Grey(outline.Color) : outline.Color);
            if (RoundedShape.TryBorder(rect, roundness, outline.Width, out var border) && _rounded.TryDraw(border, outlineColor)) return;
            textures.ShapesInWhite();
            DrawRectangleRoundedLinesEx(rect, roundness, CornerSegments, outline.Width, outlineColor);
        }
    }

    private void DrawWhole(ImageDrawItem item, Rectangle rect, float roundness, RlColor color)
    {
        if (item.Sprite is { } sprite)
        {
            var region = textures.Get(sprite, item.Grey);
            DrawTexturePro(region.Texture, region.Source, rect, Vector2.Zero, 0, color);
        }
        else
        {
            if (RoundedShape.TryFill(rect, roundness, out var shape) && _rounded.TryDraw(shape, color)) return;
            textures.ShapesInWhite();
            if (roundness > 0) DrawRectangleRounded(rect, roundness, CornerSegments, color);
            else DrawRectangleRec(rect, color);
        }
    }

    private void DrawLinear(ImageDrawItem item, Rectangle rect, ImageFill fill, float roundness, RlColor color)
    {
        var (min, max) = FillGeometry.LinearPart(fill);
        if (max.X <= min.X || max.Y <= min.Y) return;
        // Unit square y grows upwards; window rows grow downwards.
        var part = new Rectangle(rect.X + min.X * rect.Width, rect.Y + (1 - max.Y) * rect.Height, (max.X - min.X) * rect.Width, (max.Y - min.Y) * rect.Height);
        if (item.Sprite is { } sprite)
        {
            var region = textures.Get(sprite, item.Grey);
            DrawTexturePro(region.Texture, region.Part(min.X, 1 - max.Y, max.X, 1 - min.Y), part, Vector2.Zero, 0, color);
            return;
        }
        // A rounded panel keeps its corners: draw it whole, cut to the uncovered part (a cut that
        // takes nothing away is left out: changing the cut costs the batch a flush).
        if (min is { X: <= 0, Y: <= 0 } && max is { X: >= 1, Y: >= 1 })
        {
            DrawWhole(item, rect, roundness, color);
            return;
        }
        scissor.Push(new ScreenRect(part.X, part.Y, part.Width, part.Height));
        DrawWhole(item, rect, roundness, color);
        scissor.Pop();
    }

    private void DrawRadial(ImageDrawItem item, Rectangle rect, ImageFill fill, RlColor color)
    {
        var fan = FillGeometry.RadialFan(fill);
        if (fan.Count < 3) return;
        var region = item.Sprite is { } sprite ? textures.Get(sprite, item.Grey) : textures.White;
        Rlgl.CheckRenderBatchLimit(4 * fan.Count);
        // The fan goes into the batch as quads whose last corner repeats the third, like
        // everything else the canvas draws, so it joins the batch instead of flushing it.
        // Beginning a new kind of primitive resets the batch's texture, so the texture is set after it.
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.SetTexture(region.Texture.Id);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 1; i + 1 < fan.Count; i++)
        {
            var (a, b) = (fan[i], fan[i + 1]);
            // Raylib draws only triangles that turn counter-clockwise as seen on the unit square
            // (y up); window rows run downwards, so that is the order it wants.
            if (Cross(a - fan[0], b - fan[0]) < 0) (a, b) = (b, a);
            Vertex(fan[0], rect, region);
            Vertex(a, rect, region);
            Vertex(b, rect, region);
            Vertex(b, rect, region);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Ends a drawn frame.</summary>
    public void EndFrame() => _rounded.EndFrame();

    private static void Vertex(Vector2 unit, Rectangle rect, SpriteRegion region)
    {
        var (u, v) = region.TexCoord(unit.X, 1 - unit.Y);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(rect.X + unit.X * rect.Width, rect.Y + (1 - unit.Y) * rect.Height);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static float Roundness(Rectangle rect, float radius)
    {
        var shortSide = MathF.Max(1f, MathF.Min(rect.Width, rect.Height));
        return Math.Clamp(radius * 2 / shortSide, 0f, 1f);
    }

    private static Rendering.Color Grey(Rendering.Color c)
    {
        var luma = 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
        return new Rendering.Color(luma, luma, luma, c.A);
    }

    private static RlColor ToRaylib(Rendering.Color c) => new(c.R8, c.G8, c.B8, c.A8);
}
