using System.Numerics;
using Isle.Engine.Rendering;

namespace Isle.Game.Content.Island;

/// <summary>
/// A quarter piece's meshes: the grass, and where the quarter meets the sea its shore (the bevelled
/// trim that shows the island's side colour) and the rock below.
/// </summary>
internal sealed record PieceMeshes(Mesh Grass, Mesh? Shore, Mesh? Cliff);

/// <summary>
/// The quarter-piece meshes. A piece covers one quarter of a tile, a 1 × 1 square centred on its
/// anchor; each shape is drawn for the quarter whose open sides face +x and +z and is turned to fit
/// the others. The shore follows the cell edges: one rim profile (flat grass, a soft bevel down to the
/// lip, then a soil band over a rocky cliff that reaches under water) is swept along it, so pieces of
/// neighbouring tiles meet point for point and are shaded alike across the seam.
/// </summary>
internal static class IslandPieceMeshes
{
    private const float Half = 0.5f;

    /// <summary>One row of the rim profile: how far inside the shore it lies, its height and colour.</summary>
    private readonly record struct Row(float Inset, float Height, Color Color);

    // The shore's bevel, leaving the grass level and curling down to the lip.
    private static readonly Row[] ShoreRim =
    [
        new(0.42f, 0f, IslandLook.Shore),
        new(0.15f, -0.06f, IslandLook.Shore),
        new(0f, -0.22f, IslandLook.ShoreLip),
    ];

    // The cliff from the lip: soil, then rock receding slightly towards its foot.
    private static readonly Row[] CliffRim =
    [
        new(0f, -0.22f, IslandLook.Soil),
        new(0.03f, -0.45f, IslandLook.RockTop),
        new(0.06f, -0.8f, IslandLook.RockMid),
        new(0.14f, IslandLook.CliffFoot, IslandLook.RockFoot),
    ];

    private static readonly float FlatInset = ShoreRim[0].Inset;

    /// <summary>A point of the shore with the direction pointing into the land.</summary>
    private readonly record struct ShorePoint(Vector2 Position, Vector2 Inward);

    /// <summary>All land: grass only.</summary>
    public static PieceMeshes Full()
    {
        var grass = new PieceBuilder();
        AddFlat(grass, [new(-Half, -Half), new(Half, -Half), new(Half, Half), new(-Half, Half)]);
        return new PieceMeshes(grass.Mesh.Build("island/piece/full"), null, null);
    }

    /// <summary>Shore along the +z side.</summary>
    public static PieceMeshes Edge()
    {
        var inward = new Vector2(0, -1);
        return Build("edge", [new(new(-Half, Half), inward), new(new(Half, Half), inward)],
            [new(-Half, -Half), new(Half, -Half), new(Half, Half - FlatInset), new(-Half, Half - FlatInset)]);
    }

    /// <summary>Shore along +z and +x, rounded where they meet.</summary>
    public static PieceMeshes Corner()
    {
        const float r = IslandLook.CornerRadius;
        var centre = new Vector2(Half - r, Half - r);
        var shore = new List<ShorePoint> { new(new(-Half, Half), new(0, -1)) };
        for (var k = 0; k <= IslandLook.ArcSegments; k++)
        {
            var direction = Direction(90f - 90f * k / IslandLook.ArcSegments);
            shore.Add(new(centre + direction * r, -direction));
        }
        shore.Add(new(new(Half, -Half), new(-1, 0)));
        var flat = new List<Vector2> { new(-Half, -Half) };
        flat.AddRange(shore.Select(p => p.Position + p.Inward * FlatInset));
        return Build("corner", shore, flat);
    }

    /// <summary>Land all round but for the diagonal neighbour at +x +z: the shore turns inward around that corner.</summary>
    public static PieceMeshes InsideCorner()
    {
        var notch = new Vector2(Half, Half);
        var shore = new List<ShorePoint>();
        for (var k = 0; k <= IslandLook.ArcSegments; k++)
            shore.Add(new(notch, Direction(180f + 90f * k / IslandLook.ArcSegments)));
        var flat = new List<Vector2> { new(-Half, -Half), new(-Half, Half) };
        flat.AddRange(shore.Select(p => p.Position + p.Inward * FlatInset));
        flat.Add(new(Half, -Half));
        return Build("inside-corner", shore, flat);
    }

    private static PieceMeshes Build(string name, IReadOnlyList<ShorePoint> shore, IReadOnlyList<Vector2> flat)
    {
        var grass = new PieceBuilder();
        AddFlat(grass, flat);
        var trim = new PieceBuilder();
        AddRim(trim, shore, ShoreRim, levelStart: true);
        var cliff = new PieceBuilder();
        AddRim(cliff, shore, CliffRim, levelStart: false);
        return new PieceMeshes(grass.Mesh.Build($"island/piece/{name}/grass"), trim.Mesh.Build($"island/piece/{name}/shore"), cliff.Mesh.Build($"island/piece/{name}/cliff"));
    }

    private static Vector2 Direction(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    /// <summary>
    /// Sweeps a profile along the shore: one strip of quads per pair of neighbouring rows. With
    /// <paramref name="levelStart"/> the first row faces straight up, to meet the flat top without a crease.
    /// </summary>
    private static void AddRim(PieceBuilder b, IReadOnlyList<ShorePoint> shore, Row[] profile, bool levelStart)
    {
        var indices = new ushort[profile.Length, shore.Count];
        var normals = new Vector3[profile.Length, shore.Count];
        for (var r = 0; r < profile.Length; r++)
        {
            for (var s = 0; s < shore.Count; s++)
            {
                var point = shore[s];
                var position = point.Position + point.Inward * profile[r].Inset;
                var normal = levelStart && r == 0 ? Vector3.UnitY : RimNormal(profile, r, -point.Inward);
                normals[r, s] = normal;
                indices[r, s] = b.AddVertex(new Vector3(position.X, profile[r].Height, position.Y), normal, profile[r].Color);
            }
        }
        for (var r = 0; r + 1 < profile.Length; r++)
        {
            for (var s = 0; s + 1 < shore.Count; s++)
            {
                var facing = normals[r, s] + normals[r + 1, s + 1];
                b.AddFacing(indices[r, s], indices[r, s + 1], indices[r + 1, s + 1], facing);
                b.AddFacing(indices[r, s], indices[r + 1, s + 1], indices[r + 1, s], facing);
            }
        }
    }

    /// <summary>The smooth normal of a profile row: square to the profile's slope there, turned to face outward.</summary>
    private static Vector3 RimNormal(Row[] profile, int r, Vector2 outward)
    {
        var before = profile[Math.Max(r - 1, 0)];
        var after = profile[Math.Min(r + 1, profile.Length - 1)];
        var outwardStep = before.Inset - after.Inset;
        var downStep = before.Height - after.Height;
        return Vector3.Normalize(new Vector3(outward.X * downStep, outwardStep, outward.Y * downStep));
    }

    /// <summary>The flat grass inside the rim, as a fan from its first corner (every shape here is star-shaped from there).</summary>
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
