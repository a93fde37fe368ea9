using System.Numerics;
using Isle.Engine.Rendering;

namespace Isle.Game.Content.Island;

/// <summary>
/// The four quarter-piece meshes. A piece covers one quarter of a tile, a 1 × 1 square centred on
/// its anchor; each mesh is drawn for the quarter whose open sides face +x and +z and is turned to
/// fit the others. Every shape is one rim profile (grass, a soft bevel, a soil lip, a rocky cliff)
/// swept along the island's shore at the cell edge, so pieces of neighbouring tiles meet exactly.
/// </summary>
internal static class IslandPieceMeshes
{
    private const float Half = 0.5f;

    /// <summary>One row of the rim profile: how far inside the shore it lies, its height and colour.</summary>
    private readonly record struct Row(float Inset, float Height, Color Color);

    // Two smooth groups: the grass bevel down to the lip, then the cliff from the lip to its foot.
    private static readonly Row[][] Profile =
    [
        [
            new(0.40f, 0f, IslandLook.Grass),
            new(0.17f, -0.045f, IslandLook.Grass),
            new(0.04f, -0.16f, IslandLook.GrassRim),
            new(0f, -0.27f, IslandLook.Soil),
        ],
        [
            new(0f, -0.27f, IslandLook.RockTop),
            new(0.03f, -0.7f, IslandLook.RockMid),
            new(0.12f, IslandLook.CliffFoot, IslandLook.RockFoot),
        ],
    ];

    private static readonly float FlatInset = Profile[0][0].Inset;

    /// <summary>A point of the shore with the direction pointing into the land.</summary>
    private readonly record struct ShorePoint(Vector2 Position, Vector2 Inward);

    /// <summary>All land: grass only.</summary>
    public static Mesh Full()
    {
        var b = new PieceBuilder();
        AddFlat(b, [new(-Half, -Half), new(Half, -Half), new(Half, Half), new(-Half, Half)]);
        return b.Mesh.Build("island/piece/full");
    }

    /// <summary>Shore along the +z side.</summary>
    public static Mesh Edge()
    {
        var b = new PieceBuilder();
        var inward = new Vector2(0, -1);
        AddRim(b, [new(new(-Half, Half), inward), new(new(Half, Half), inward)]);
        AddFlat(b, [new(-Half, -Half), new(Half, -Half), new(Half, Half - FlatInset), new(-Half, Half - FlatInset)]);
        return b.Mesh.Build("island/piece/edge");
    }

    /// <summary>Shore along +z and +x, rounded where they meet.</summary>
    public static Mesh Corner()
    {
        var b = new PieceBuilder();
        const float r = IslandLook.CornerRadius;
        var centre = new Vector2(Half - r, Half - r);
        var shore = new List<ShorePoint> { new(new(-Half, Half), new(0, -1)) };
        for (var k = 0; k <= IslandLook.ArcSegments; k++)
        {
            var direction = Direction(90f - 90f * k / IslandLook.ArcSegments);
            shore.Add(new(centre + direction * r, -direction));
        }
        shore.Add(new(new(Half, -Half), new(-1, 0)));
        AddRim(b, shore);
        var flat = new List<Vector2> { new(-Half, -Half) };
        flat.AddRange(shore.Select(p => p.Position + p.Inward * FlatInset));
        AddFlat(b, flat);
        return b.Mesh.Build("island/piece/corner");
    }

    /// <summary>Land all round but for the diagonal neighbour at +x +z: the shore turns inward around that corner.</summary>
    public static Mesh InsideCorner()
    {
        var b = new PieceBuilder();
        var notch = new Vector2(Half, Half);
        var shore = new List<ShorePoint>();
        for (var k = 0; k <= IslandLook.ArcSegments; k++)
            shore.Add(new(notch, Direction(180f + 90f * k / IslandLook.ArcSegments)));
        AddRim(b, shore);
        var flat = new List<Vector2> { new(-Half, -Half), new(-Half, Half) };
        flat.AddRange(shore.Select(p => p.Position + p.Inward * FlatInset));
        flat.Add(new(Half, -Half));
        AddFlat(b, flat);
        return b.Mesh.Build("island/piece/inside-corner");
    }

    private static Vector2 Direction(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    /// <summary>Sweeps the profile along the shore: one strip of quads per pair of neighbouring rows.</summary>
    private static void AddRim(PieceBuilder b, IReadOnlyList<ShorePoint> shore)
    {
        foreach (var group in Profile)
        {
            var indices = new ushort[group.Length, shore.Count];
            var normals = new Vector3[group.Length, shore.Count];
            for (var r = 0; r < group.Length; r++)
            {
                for (var s = 0; s < shore.Count; s++)
                {
                    var point = shore[s];
                    var position = point.Position + point.Inward * group[r].Inset;
                    var normal = RimNormal(group, r, -point.Inward);
                    normals[r, s] = normal;
                    indices[r, s] = b.AddVertex(new Vector3(position.X, group[r].Height, position.Y), normal, group[r].Color);
                }
            }
            for (var r = 0; r + 1 < group.Length; r++)
            {
                for (var s = 0; s + 1 < shore.Count; s++)
                {
                    var facing = normals[r, s] + normals[r + 1, s + 1];
                    b.AddFacing(indices[r, s], indices[r, s + 1], indices[r + 1, s + 1], facing);
                    b.AddFacing(indices[r, s], indices[r + 1, s + 1], indices[r + 1, s], facing);
                }
            }
        }
    }

    /// <summary>The smooth normal of a profile row: square to the profile's slope there, turned to face outward.</summary>
    private static Vector3 RimNormal(Row[] group, int r, Vector2 outward)
    {
        var before = group[Math.Max(r - 1, 0)];
        var after = group[Math.Min(r + 1, group.Length - 1)];
        var outwardStep = before.Inset - after.Inset;
        var heightStep = after.Height - before.Height;
        var alongOut = -heightStep;
        var up = outwardStep;
        return Vector3.Normalize(new Vector3(outward.X * alongOut, up, outward.Y * alongOut));
    }

    /// <summary>The flat grass top inside the rim, as a fan from its first corner (the shapes are star-shaped from there).</summary>
    private static void AddFlat(PieceBuilder b, IReadOnlyList<Vector2> outline)
    {
        var indices = outline.Select(p => b.AddVertex(new Vector3(p.X, 0, p.Y), Vector3.UnitY, IslandLook.Grass)).ToArray();
        for (var k = 1; k + 1 < indices.Length; k++) b.AddFacing(indices[0], indices[k], indices[k + 1], Vector3.UnitY);
    }

    /// <summary>A mesh builder that remembers its vertices' positions, to wind each triangle the way it faces.</summary>
    private sealed class PieceBuilder
    {
        private readonly List<Vector3> _positions = new();

        public MeshBuilder Mesh { get; } = new();

        public ushort AddVertex(Vector3 position, Vector3 normal, Color color)
        {
            _positions.Add(position);
            return Mesh.AddVertex(position, normal, color);
        }

        /// <summary>Adds the triangle wound so that it faces <paramref name="facing"/>; a triangle without area is left out.</summary>
        public void AddFacing(ushort i0, ushort i1, ushort i2, Vector3 facing)
        {
            var a = _positions[i0];
            var cross = Vector3.Cross(_positions[i1] - a, _positions[i2] - a);
            if (cross.LengthSquared() < 1e-12f) return;
            if (Vector3.Dot(cross, facing) >= 0) Mesh.AddTriangle(i0, i1, i2);
            else Mesh.AddTriangle(i0, i2, i1);
        }
    }
}
