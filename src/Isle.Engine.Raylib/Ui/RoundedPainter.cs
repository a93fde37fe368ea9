using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Isle.Engine.Ui.Raylib;

/// <summary>
/// Draws plain panels' rounded rectangles and borders as a few quads (four corners from masks in
/// the sprite atlas, the straight bands in the atlas's white) instead of raylib's fans of
/// triangles, pixel for pixel the same. Shapes whose masks are not ready are left to raylib.
/// </summary>
internal sealed class RoundedPainter(SpriteTextures textures)
{
    private static readonly Corner[] Corners = [Corner.TopLeft, Corner.TopRight, Corner.BottomRight, Corner.BottomLeft];

    private readonly CornerMasks _masks = new();
    private readonly SpriteRegion?[] _regions = new SpriteRegion?[4];

    /// <summary>Draws the shape, or returns false (drawing nothing) when a corner's mask is not ready yet.</summary>
    public bool TryDraw(in RoundedShape shape, RlColor color)
    {
        var ready = true;
        for (var i = 0; i < Corners.Length; i++)
        {
            // Every corner is asked for, so that all four masks are made in the same frame.
            ready &= _masks.TryGet(shape.CornerAt(Corners[i]).Mask, out var sprite);
            _regions[i] = sprite != null && ready ? textures.Get(sprite, grey: false) : null;
        }
        if (!ready) return false;
        Rlgl.CheckRenderBatchLimit(4 * (Corners.Length + shape.BandCount));
        var texture = 0u;
        for (var i = 0; i < Corners.Length; i++)
        {
            if (_regions[i] is not { } region) continue;
            var (mask, x, y) = shape.CornerAt(Corners[i]);
            Use(ref texture, region.Texture.Id);
            var source = region.Source;
            var (width, height) = ((float)region.Texture.Width, (float)region.Texture.Height);
            Quad(new Edges(x, y, x + mask.Width, y + mask.Height),
                source.X / width, source.Y / height, (source.X + source.Width) / width, (source.Y + source.Height) / height, color);
        }
        var white = textures.White;
        var (u, v) = white.TexCoord(0.5f, 0.5f);
        for (var i = 0; i < shape.BandCount; i++)
        {
            var band = shape.Band(i);
            if (band.IsEmpty) continue;
            Use(ref texture, white.Texture.Id);
            Quad(band, u, v, u, v, color);
        }
        if (texture != 0)
        {
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        return true;
    }

    /// <summary>Ends a drawn frame.</summary>
    public void EndFrame() => _masks.EndFrame();

    /// <summary>Goes on with the quads begun, or begins new ones on another texture.</summary>
    private static void Use(ref uint current, uint texture)
    {
        if (current == texture) return;
        if (current != 0) Rlgl.End();
        // Beginning a new kind of primitive resets the batch's texture, so the texture is set after it.
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.SetTexture(texture);
        current = texture;
    }

    /// <summary>One quad, its corners in the order raylib draws a texture's (counter-clockwise on the window).</summary>
    private static void Quad(Edges at, float u0, float v0, float u1, float v1, RlColor color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(at.Left, at.Top);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(at.Left, at.Bottom);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(at.Right, at.Bottom);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(at.Right, at.Top);
    }
}
