/*
 * Generates the demo scene's meshes from code, giving a colour to each quad or solid as it is
 * added. Each method fills its own MeshBuilder and builds a new mesh on every call, so a caller
 * that draws one mesh many times should keep the result. Quad corners are ordered so that the
 * cross product of the first two edges points outward, or up for flat faces; new faces need the
 * same order.
 */
using System.Numerics;
using Isle.Engine.Rendering;

namespace Isle.Game.Content;

/// <summary>The meshes of the window's demo scene: the sea, a land tile and a unit figure.</summary>
internal static class DemoMeshes
{
    public const float CellSize = 2f;
    public const float TileHeight = 1.2f;

    private static readonly Color Grass = Color.FromHex("#7BC043");
    private static readonly Color GrassEdge = Color.FromHex("#5E9E32");
    private static readonly Color Cliff = Color.FromHex("#9C7A54");
    private static readonly Color Skin = Color.FromHex("#F2C7A5");

    /// <summary>A gently rippled sea, darker towards the horizon.</summary>
    public static Mesh Sea(float size, int steps)
    {
        var b = new MeshBuilder();
        var cell = size / steps;
        for (var i = 0; i < steps; i++)
        {
            for (var j = 0; j < steps; j++)
            {
                var x0 = -size / 2 + i * cell;
                var z0 = -size / 2 + j * cell;
                // The surface itself is flat at height 0. The ripple is only this brightness,
                // which varies between 0.84 and 1.
                var shade = 0.92f + 0.08f * MathF.Sin(i * 0.9f) * MathF.Cos(j * 0.7f);
                // Brightness falls from 1 at the -z edge as z grows. With 32 steps the last row
                // gets 1 - 31/32 * 0.35, about 0.66, so the lower clamp is not reached.
                var depth = Math.Clamp(1f - (z0 + size / 2) / size * 0.35f, 0.6f, 1f);
                var c = new Color(0.22f * shade * depth, 0.62f * shade * depth, 0.80f * shade * depth);
                b.AddQuad(new(x0, 0, z0), new(x0, 0, z0 + cell), new(x0 + cell, 0, z0 + cell), new(x0 + cell, 0, z0), c);
            }
        }
        return b.Build("demo/sea");
    }

    /// <summary>One land cell: a grass top with a bevelled rim over a cliff side.</summary>
    public static Mesh Tile()
    {
        var b = new MeshBuilder();
        // With a cell size of 2, h is 1, so the flat top ends at 0.82 from the centre and the rim
        // lies at height 1.08.
        const float h = CellSize / 2, bevel = 0.18f, rimDrop = 0.12f;
        var top = TileHeight;
        var rim = top - rimDrop;
        b.AddQuad(new(-h + bevel, top, -h + bevel), new(-h + bevel, top, h - bevel), new(h - bevel, top, h - bevel), new(h - bevel, top, -h + bevel), Grass);
        // Both arrays list the corners in the same order, because the loop pairs them by index.
        Vector3[] outer = [new(-h, rim, -h), new(-h, rim, h), new(h, rim, h), new(h, rim, -h)];
        Vector3[] inner = [new(-h + bevel, top, -h + bevel), new(-h + bevel, top, h - bevel), new(h - bevel, top, h - bevel), new(h - bevel, top, -h + bevel)];
        for (var i = 0; i < 4; i++)
        {
            // Wraps from corner 3 back to 0 so that the last side closes the ring.
            var n = (i + 1) % 4;
            b.AddQuad(outer[n], inner[n], inner[i], outer[i], GrassEdge);
            var bottomI = outer[i] with { Y = 0 };
            var bottomN = outer[n] with { Y = 0 };
            b.AddQuad(bottomI, bottomN, outer[n], outer[i], Cliff);
        }
        return b.Build("demo/tile");
    }

    /// <summary>A figure's body: legs, tunic and shoulders, white so the side colour tints it.</summary>
    public static Mesh FigureBody()
    {
        var b = new MeshBuilder();
        b.AddPrism(new Vector3(-0.12f, 0, 0), 0.09f, 0.08f, 0.35f, 5, Color.Grey);
        b.AddPrism(new Vector3(0.12f, 0, 0), 0.09f, 0.08f, 0.35f, 5, Color.Grey);
        b.AddPrism(new Vector3(0, 0.3f, 0), 0.26f, 0.2f, 0.5f, 6, Color.White);
        // Reaches from z -0.07 to 0.43, so it sticks out toward +Z, the way the figure faces.
        b.AddBox(new Vector3(0, 0.62f, 0.18f), new Vector3(0.08f, 0.08f, 0.5f), Color.Grey);
        return b.Build("demo/figure-body");
    }

    /// <summary>
    /// Separate from the body so that it can have its own material and miss the side colour. Its
    /// height, 0.79 to 1.17, is measured from the body's origin, so both meshes go at the same
    /// position.
    /// </summary>
    public static Mesh FigureHead()
    {
        var b = new MeshBuilder();
        b.AddBall(new Vector3(0, 0.98f, 0), 0.19f, Skin);
        return b.Build("demo/figure-head");
    }
}
