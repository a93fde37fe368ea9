/*
 * Checks the meshes that tiles are put together from, four quarter pieces to a tile, chosen by a
 * mask of neighbouring land. Built islands are examined for gapless seams and drawing cost, and
 * the table of pieces is walked for completeness. The last test writes a faulty table of its own
 * and restarts the engine on it, so the order of write, restart and Register matters there.
 */
using System.Numerics;
using Isle.Engine;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Game.Data;
using Isle.Game.Island;

namespace Isle.Game.Tests.Island;

public sealed class IslandPieceTests : IslandTestBase
{
    /// <summary>Shapes with straight shores, corners both ways, a one-cell-wide neck and a lake.</summary>
    public static TheoryData<string[]> Shapes => new()
    {
        new[] { "#" },
        new[] { "##", "##" },
        new[] { "#..", "##.", "###" },
        new[] { ".#.", "###", ".#." },
        new[] { "###", "#.#", "###" },
        new[] { "##..", ".###", "..#." },
    };

    private readonly record struct Vertex(Vector3 Position, Vector3 Normal);

    /// <summary>Every piece's vertices in world space, keyed by the centre of the quarter it fills.</summary>
    private static Dictionary<(int X, int Z), List<Vertex>> PiecesByQuarter(IslandData island)
    {
        var pieces = new Dictionary<(int, int), List<Vertex>>();
        foreach (var tile in island.controller.islandItems)
        {
            foreach (var anchor in new[] { tile.lt, tile.rt, tile.rb, tile.lb })
            {
                var centre = anchor.Position;
                // Normals are brought to unit length after the transform, because the seam test
                // reads their dot product as the cosine of an angle.
                pieces[(Half(centre.X), Half(centre.Z))] = anchor.GameObject.GetComponentsInChildren<MeshRenderer>().Where(r => r.Mesh != null)
                    .SelectMany(renderer => renderer.Mesh!.Vertices.Select((v, k) => new Vertex(
                        Vector3.Transform(v, renderer.Transform.LocalToWorld),
                        Vector3.Normalize(Vector3.TransformNormal(renderer.Mesh.Normals[k], renderer.Transform.LocalToWorld)))))
                    .ToList();
            }
        }
        return pieces;
    }

    /// <summary>
    /// Quarter centres lie on half units, so doubling gives whole numbers that are fit for
    /// dictionary keys: 2.5 becomes 5. Quarters side by side are one unit apart, which is 2 in
    /// keys.
    /// </summary>
    private static int Half(float coordinate) => (int)MathF.Round(coordinate * 2);

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Neighbouring_pieces_meet_with_the_same_points_and_normals_along_every_seam(string[] rows)
    {
        var pieces = PiecesByQuarter(Build(Grid(rows)));
        var seams = 0;
        foreach (var ((x, z), vertices) in pieces)
        {
            foreach (var vertex in vertices)
            {
                // A point on a side of the quarter (between its corners, where the shore may turn) must
                // also be a point of the quarter beyond that side, shaded the same way.
                var dx = vertex.Position.X - x / 2f;
                var dz = vertex.Position.Z - z / 2f;
                // A quarter is one unit wide, so a point on its side lies 0.5 from the centre
                // along that axis. A point with both flags set is a corner and is left out.
                var onX = MathF.Abs(MathF.Abs(dx) - 0.5f) < 1e-4f;
                var onZ = MathF.Abs(MathF.Abs(dz) - 0.5f) < 1e-4f;
                // For example, a quarter with key x = 5 has its centre at 2.5; a point at x = 3
                // gives dx = 0.5 and leads to key 7, the quarter centred at 3.5.
                foreach (var (onSide, across) in new[] { (onX && !onZ, (x + 2 * MathF.Sign(dx), z)), (onZ && !onX, (x, z + 2 * MathF.Sign(dz))) })
                {
                    // Where no quarter lies beyond the side there is open shore, and nothing has
                    // to match.
                    if (!onSide || !pieces.TryGetValue(across, out var neighbour)) continue;
                    seams++;
                    var match = neighbour.Where(n => Vector3.Distance(n.Position, vertex.Position) < 1e-4f).ToList();
                    Assert.True(match.Count > 0, $"quarter {(x, z)} has point {vertex.Position} on its side, quarter {across} has none there");
                    // One point may carry several vertices with different normals, so a single
                    // fitting one is enough. A dot product above 0.999 allows a turn of about 2.5
                    // degrees.
                    Assert.Contains(match, n => Vector3.Dot(n.Normal, vertex.Normal) > 0.999f);
                }
            }
        }
        // Keeps the test from passing without having compared anything: more than four quarters
        // means more than one tile, and these shapes then have seams.
        if (pieces.Count > 4) Assert.True(seams > 0);
    }

    [Fact]
    public void Every_quarter_and_mask_of_the_table_has_a_light_piece()
    {
        foreach (var pos in Enum.GetValues<PosName>())
        {
            // The mask adds 1, 2 and 4 for three neighbours, so 0 to 7 covers each combination.
            for (var mask = 0; mask < 8; mask++)
            {
                var piece = Runtime.Resources.Load<GameObject>(IslandItem.islandItemBasePath + PieceName(pos, mask));
                Assert.NotNull(piece);
                // Both bounds are inclusive. The lower one catches a piece that loads but has no
                // mesh, whose sum would be 0.
                Assert.InRange(piece!.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Sum(r => r.Mesh?.TriangleCount ?? 0), 2, 60);
            }
        }
    }

    [Fact]
    public void A_hundred_tile_island_draws_in_a_few_batches_well_under_the_triangle_budget()
    {
        var grid = new int[10, 10];
        for (var i = 0; i < 10; i++)
            for (var j = 0; j < 10; j++)
                grid[i, j] = 1;
        var island = Build(grid);

        var renderers = island.islandObj.GetComponentsInChildren<MeshRenderer>();
        // The island has 400 pieces, so the budget allows fewer than 25 triangles on average; the
        // limit of 60 per piece alone would let through 24,000.
        Assert.True(renderers.Sum(r => r.Mesh?.TriangleCount ?? 0) < 10_000);
        // Distinct pairs of mesh and material stand for batches, so the pieces have to share their
        // meshes for this to hold.
        Assert.True(renderers.Where(r => r.Mesh != null).Select(r => (r.Mesh, r.Material)).Distinct().Count() <= 10);
    }

    [Fact]
    public void A_table_that_gives_one_name_to_quarters_of_different_shapes_is_reported()
    {
        // Masks 1 and 4 have land on different sides of the quarter, so one name cannot serve both
        // shapes. The other three quarters are left out of the table altogether.
        File.WriteAllText(Path.Combine(ContentRoot, "Json", "mode.json"), """
            [ { "pos": "lt", "data": [ { "value": 1, "name": "edge" }, { "value": 4, "name": "edge" } ] } ]
            """);
        Isle.Engine.Runtime.Start(Settings with { ContentRoot = ContentRoot });
        Tessaly.GameReset.Reset(Settings with { ContentRoot = ContentRoot });

        Isle.Game.Content.Island.IslandContent.Register();

        var errors = Runtime.Log.RecentLines.Where(l => l.StartsWith("[error]", StringComparison.Ordinal)).ToList();
        Assert.Contains(errors, l => l.Contains("\"edge\"") && l.Contains("mask 4"));
        // An entry that is absent is reported too: the table says nothing about rb.
        Assert.Contains(errors, l => l.Contains("quarter rb with mask 7"));
        // The reports do not stop the registration; a piece can still be loaded under the disputed
        // name.
        Assert.NotNull(Runtime.Resources.Load<GameObject>(IslandItem.islandItemBasePath + "edge"));
    }
}
