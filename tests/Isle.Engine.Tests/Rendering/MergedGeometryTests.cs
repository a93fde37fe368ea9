/*
 * Packs meshes with MergedGeometry.Build and checks the batches that InDrawingOrder then yields:
 * which triangles are kept for an eye position, where their corners lie, what colours they carry
 * and how they are split. Nearly everything is built from unit boxes, so faces, corners and
 * colours can be counted by hand. BuildOne serves the tests that expect a single batch; the others
 * call Build themselves, to mix materials, exceed the vertex limit, place items in parts or reuse
 * an instance after a failure.
 */
using System.Numerics;
using Isle.Engine.Rendering;

namespace Isle.Engine.Tests.Rendering;

/// <summary>Opaque meshes packed for one draw call: placed in render space, shaded as the lighting shader shades, turned-away faces left out.</summary>
public sealed class MergedGeometryTests
{
    /// <summary>
    /// The light travels straight down, so an upward face gets 0.2 + 0.6 = 0.8 of its albedo, while
    /// side and bottom faces get only the ambient 0.2.
    /// </summary>
    private static readonly Lighting Sun = new(new Vector3(0, -1, 0), new Color(0.6f, 0.6f, 0.6f), new Color(0.2f, 0.2f, 0.2f));

    /// <summary>
    /// Centred on the origin with edge 1, so its faces lie at ±0.5, the planes that the tests below
    /// look for.
    /// </summary>
    private static Mesh Box(Color color)
    {
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, Vector3.One, color);
        return builder.Build("box");
    }

    private static RenderQueue.MeshItem Item(Mesh mesh, Material material, Vector3 at) => new(mesh, material, Matrix4x4.CreateTranslation(at));

    /// <summary>
    /// Fails unless exactly one batch comes out, so use it only with items of one hatching that fit
    /// into one batch.
    /// </summary>
    private static MergedBatch BuildOne(RenderQueue.MeshItem item, Vector3 eye, Lighting? lighting = null)
    {
        var geometry = new MergedGeometry();
        geometry.Build([item], lighting ?? Sun, eye);
        return Assert.Single(geometry.InDrawingOrder().ToList());
    }

    /// <summary>
    /// Follows the indices in threes to the corner positions and keeps their order, so the winding
    /// can still be checked on the result.
    /// </summary>
    private static List<Vector3[]> Triangles(MergedBatch batch)
    {
        var indices = batch.Indices.ToArray();
        var vertices = batch.Vertices.ToArray();
        return indices.Chunk(3).Select(t => t.Select(i => vertices[i].Position).ToArray()).ToList();
    }

    [Theory]
    [InlineData(0f, 10f, 0f, "top")]
    [InlineData(0f, -10f, 0f, "bottom")]
    [InlineData(10f, 0f, 0f, "right")]
    [InlineData(0f, 0f, -10f, "near")]
    [InlineData(10f, 10f, 10f, "top right far")]
    public void Only_the_faces_turned_to_the_eye_are_kept(float x, float y, float z, string seen)
    {
        // The eye is given relative to the box's centre at z = 5. From straight above it lies
        // behind the planes of all four sides, so only the top is kept; from (10, 10, 10) three
        // faces are in view.
        var batch = BuildOne(Item(Box(Color.White), new Material("m", Color.White), new Vector3(0, 0, 5)), new Vector3(x, y, z + 5));

        // Render space mirrors z: the box's far side (world z = 5.5) lies at render z = -5.5.
        var faces = new Dictionary<string, Func<Vector3, bool>>
        {
            ["top"] = p => p.Y == 0.5f,
            ["bottom"] = p => p.Y == -0.5f,
            ["right"] = p => p.X == 0.5f,
            ["near"] = p => p.Z == -4.5f,
            ["far"] = p => p.Z == -5.5f,
        };
        var expected = seen.Split(' ');
        var triangles = Triangles(batch);
        // Two triangles for each face: 2 for a single one, 6 for the corner view.
        Assert.Equal(2 * expected.Length, triangles.Count);
        Assert.All(triangles, t => Assert.Contains(expected, face => t.All(faces[face])));
    }

    public static TheoryData<string> Placements => new() { "turned", "stretched", "mirrored", "turned, stretched and mirrored" };

    [Theory]
    [MemberData(nameof(Placements))]
    public void However_a_mesh_is_placed_the_kept_faces_are_those_the_gpu_would_draw(string placement)
    {
        var turn = Matrix4x4.CreateFromYawPitchRoll(0.7f, -0.4f, 0.2f);
        var stretch = Matrix4x4.CreateScale(3f, 0.5f, 1.5f);
        var mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);
        // With row vectors the leftmost matrix acts first: stretch, mirror, turn, and the
        // translation last. The mirror reverses the winding of the placed triangles, which a
        // facing test on untransformed normals could miss.
        var world = placement switch
        {
            "turned" => turn,
            "stretched" => stretch,
            "mirrored" => mirror,
            _ => stretch * mirror * turn,
        } * Matrix4x4.CreateTranslation(1, 2, 8);
        var mesh = Box(Color.White);
        var eye = new Vector3(-4, 9, -3);
        var batch = BuildOne(new RenderQueue.MeshItem(mesh, new Material("m", Color.White), world), eye);

        // Each triangle placed in render space, wound back after the mirror, and kept where it turns
        // counter-clockwise as the eye sees it (a mirroring placement shows its inside, as on the GPU).
        var eyeInRender = RenderSpace.Point(eye);
        // Swapping the last two corners undoes the reversal that comes from render space mirroring
        // z. The comparison is strict, so a triangle seen exactly edge-on would not be expected.
        var expected = mesh.Indices.Chunk(3)
            .Select(t => new[] { t[0], t[2], t[1] }.Select(i => Vector3.Transform(mesh.Vertices[i], world * RenderSpace.FromWorld)).ToArray())
            .Where(p => Vector3.Dot(Vector3.Cross(p[1] - p[0], p[2] - p[0]), eyeInRender - p[0]) > 0)
            .Select(Key)
            .Order().ToList();
        // Both lists are sorted, since only the set of kept triangles matters here. The key also
        // sorts the corners, so winding is left to the next test.
        Assert.Equal(expected, Triangles(batch).Select(Key).Order().ToList());

        // Three decimals absorb the rounding differences between the two ways of transforming a
        // corner.
        static string Key(IEnumerable<Vector3> corners) => string.Join(" ", corners.Select(c => $"{c.X:F3},{c.Y:F3},{c.Z:F3}").Order());
    }

    [Fact]
    public void Kept_triangles_turn_counter_clockwise_as_the_eye_sees_them_in_render_space()
    {
        var eye = new Vector3(3, 4, -6);
        var batch = BuildOne(Item(Box(Color.White), new Material("m", Color.White), Vector3.Zero), eye);

        var eyeInRender = RenderSpace.Point(eye);
        // The cross product of two edges points to the side from which the corners run
        // counter-clockwise; a positive dot product puts the eye on that side.
        Assert.All(Triangles(batch), t => Assert.True(Vector3.Dot(Vector3.Cross(t[1] - t[0], t[2] - t[0]), eyeInRender - t[0]) > 0));
    }

    /// <summary>
    /// The eye picks the face whose corners are checked. Lit: 0.5 × 0.8 × 255 = 102; ambient only:
    /// 0.5 × 0.2 × 255 = 25.5, rounded to 26. Emission is added after the lighting, so green glows
    /// at 0.4 + 0.5 = 0.9, giving 230, and a sum above 1 is clamped to 255. Unlit surfaces skip the
    /// light and keep their albedo.
    /// </summary>
    public static TheoryData<string, Material, Vector3, byte[]> ShadeCases => new()
    {
        // albedo 0.5 (vertex colour 1 times material 0.5) in ambient 0.2 and a sun of 0.6 from straight above
        { "facing the sun", new Material("m", new Color(0.5f, 0.5f, 0.5f)), new Vector3(0, 10, 0), [102, 102, 102, 255] },
        { "turned from the sun", new Material("m", new Color(0.5f, 0.5f, 0.5f)), new Vector3(0, -10, 0), [26, 26, 26, 255] },
        { "side on to the sun", new Material("m", new Color(0.5f, 0.5f, 0.5f)), new Vector3(10, 0, 0), [26, 26, 26, 255] },
        { "unlit", new Material("m", new Color(0.5f, 0.25f, 1f)) { Unlit = true }, new Vector3(0, -10, 0), [128, 64, 255, 255] },
        { "glowing", new Material("m", new Color(0.5f, 0.5f, 0.5f)) { Emission = new Color(0.1f, 0.5f, 0f) }, new Vector3(0, 10, 0), [128, 230, 102, 255] },
        { "glowing past white", new Material("m", Color.White) { Unlit = true, Emission = new Color(0.5f, 0, 0) }, new Vector3(0, 10, 0), [255, 255, 255, 255] },
    };

    [Theory]
    [MemberData(nameof(ShadeCases))]
    public void Each_kept_corner_carries_its_shaded_colour(string surface, Material material, Vector3 eye, byte[] rgba)
    {
        var batch = BuildOne(Item(Box(Color.White), material, Vector3.Zero), eye);

        var kept = batch.Indices.ToArray().Distinct().Select(i => batch.Vertices[i]).ToList();
        // Assert.All passes on an empty list, so a batch that kept nothing has to be caught here.
        Assert.True(kept.Count > 0, surface);
        Assert.All(kept, v => Assert.Equal(rgba, new[] { v.Color.R, v.Color.G, v.Color.B, v.Color.A }));
    }

    [Fact]
    public void A_turned_mesh_is_lit_by_where_its_faces_point_in_the_world()
    {
        // The quarter turn about z takes local +x to world +y and local -y to world +x. The scale
        // of 2 puts the faces at ±1, and it must not lengthen the normals, or the top would come
        // out brighter than 102.
        var turned = new RenderQueue.MeshItem(Box(Color.White), new Material("m", new Color(0.5f, 0.5f, 0.5f)),
            Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateScale(2));
        var batch = BuildOne(turned, new Vector3(10, 10, 0));

        // The face that pointed left now points up, into the sun; the one that pointed down now points right.
        var triangles = batch.Indices.ToArray().Chunk(3).Select(t => t.Select(i => batch.Vertices[i]).ToArray()).ToList();
        var top = triangles.Where(t => t.All(v => MathF.Abs(v.Position.Y - 1) < 1e-4f)).ToList();
        var right = triangles.Where(t => t.All(v => MathF.Abs(v.Position.X - 1) < 1e-4f)).ToList();
        // The eye at (10, 10, 0) sees just these two faces, so two triangles each account for all
        // four.
        Assert.Equal((4, 2, 2), (triangles.Count, top.Count, right.Count));
        Assert.All(top.SelectMany(t => t), v => Assert.Equal(102, v.Color.R));
        Assert.All(right.SelectMany(t => t), v => Assert.Equal(26, v.Color.R));
    }

    [Fact]
    public void Only_the_corners_of_kept_triangles_are_written()
    {
        var batch = BuildOne(Item(Box(Color.White), new Material("m", Color.White), Vector3.Zero), new Vector3(0, 10, 0));

        Assert.Equal(4, batch.VertexCount);
        // The indices cover 0 to 3 without a gap: kept corners are renumbered for the batch
        // instead of keeping their places in the mesh.
        Assert.Equal([0, 1, 2, 3], batch.Indices.ToArray().Distinct().Select(i => (int)i).Order());
    }

    [Fact]
    public void Faces_of_one_direction_but_their_own_colours_keep_them()
    {
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, Vector3.One, Color.White);
        // Its top has the same normal as the first box's but another colour, so a shade worked out
        // once per direction and reused would colour one of them wrongly.
        builder.AddBox(new Vector3(3, 0, 0), Vector3.One, new Color(0.5f, 0, 0));
        var item = new RenderQueue.MeshItem(builder.Build("two boxes"), new Material("m", Color.White) { Unlit = true }, Matrix4x4.Identity);

        var batch = BuildOne(item, new Vector3(1.5f, 10, 0));

        // X < 2 tells the boxes apart, as the first ends at 0.5 and the second begins at 2.5.
        // False sorts before true, so the red box comes first, with 0.5 × 255 rounded to 128.
        var tops = batch.Indices.ToArray().Select(i => batch.Vertices[i]).Select(v => (v.Position.X < 2, v.Color.R)).Distinct().Order();
        Assert.Equal([(false, (byte)128), (true, (byte)255)], tops);
    }

    [Fact]
    public void Hatched_meshes_are_batched_apart_from_plain_ones()
    {
        var box = Box(Color.White);
        var plain = new Material("plain", Color.White);
        var hatched = new Material("hatched", Color.White) { Hatched = true };
        var geometry = new MergedGeometry();

        // Seen from above the first box, it shows its top (four corners), the others their tops and a side (eight).
        geometry.Build([Item(box, plain, Vector3.Zero), Item(box, hatched, new Vector3(2, 0, 0)), Item(box, plain, new Vector3(4, 0, 0))], Sun, new Vector3(0, 10, 0));

        // The hatched box stands between the plain ones in the list, yet both plain boxes share
        // the first batch, with 4 + 8 corners, and the hatched one follows alone.
        Assert.Equal([(false, 4 + 8), (true, 8)], geometry.InDrawingOrder().ToList().Select(b => (b.Hatched, b.VertexCount)));
    }

    [Fact]
    public void More_vertices_than_16_bit_indices_reach_are_split_into_batches_that_each_index_only_their_own()
    {
        var box = Box(Color.White);
        var material = new Material("m", Color.White);
        // Seen from straight above, each box shows its top: four corners.
        var count = MergedGeometry.MaxVertices / 4 + 10;
        // Ten boxes more than a quarter of MaxVertices bring at most 40 corners over the limit, so
        // two batches are enough. The boxes all lie in the same place, which must not make them
        // share corners.
        var items = Enumerable.Range(0, count).Select(_ => Item(box, material, Vector3.Zero)).ToList();
        // With a single part, only the vertex limit can cause a second batch.
        var geometry = new MergedGeometry(maxParts: 1);
        var eye = new Vector3(0, 100, 0);

        geometry.Build(items, Sun, eye);

        Assert.Equal(2, geometry.InDrawingOrder().ToList().Count);
        Assert.All(geometry.InDrawingOrder().ToList(), b => Assert.InRange(b.VertexCount, 1, MergedGeometry.MaxVertices));
        // Indices count from the start of their own batch; one counted across batches would reach
        // past the vertices here.
        Assert.All(geometry.InDrawingOrder().ToList(), b => Assert.All(b.Indices.ToArray(), i => Assert.True(i < b.VertexCount)));
        Assert.Equal(count * 4, geometry.InDrawingOrder().ToList().Sum(b => b.VertexCount));
        Assert.Equal(count * 6, geometry.InDrawingOrder().ToList().Sum(b => b.IndexCount));

        // The same instance is built again with less, so a batch left over from the large build
        // would show up.
        geometry.Build(items.Take(3).ToList(), Sun, eye);

        Assert.Equal(3 * 4, Assert.Single(geometry.InDrawingOrder().ToList()).VertexCount);
    }

    [Fact]
    public void Placed_in_parts_on_several_cores_the_batches_draw_what_one_pass_gives_in_the_same_order()
    {
        var box = Box(Color.White);
        var plain = new Material("plain", new Color(0.8f, 0.4f, 0.2f));
        var hatched = new Material("hatched", Color.White) { Hatched = true };
        // Enough for several parts: turned boxes in a field, every seventh hatched.
        var items = Enumerable.Range(0, 3000).Select(i => new RenderQueue.MeshItem(box, i % 7 == 3 ? hatched : plain,
            Matrix4x4.CreateFromYawPitchRoll(i * 0.37f, i * 0.11f, 0) * Matrix4x4.CreateTranslation(i % 60 - 30, (i / 60) % 5, i / 300))).ToList();
        var eye = new Vector3(4, 30, -40);
        var onePass = new MergedGeometry(maxParts: 1);
        var inParts = new MergedGeometry(maxParts: 4);

        onePass.Build(items, Sun, eye);
        inParts.Build(items, Sun, eye);

        // Batch boundaries differ between the two, so the corners are compared as one flat
        // sequence. For it to match, the plain batches of all parts must come before the hatched
        // ones, with the parts in item order.
        Assert.Equal(Drawn(onePass), Drawn(inParts));
        // More than one plain and one hatched batch shows that the work really was divided;
        // otherwise the comparison would prove little.
        Assert.True(inParts.InDrawingOrder().Count() > 2, "placed in parts");
        Assert.All(inParts.InDrawingOrder(), b => Assert.All(b.Indices.ToArray(), i => Assert.True(i < b.VertexCount)));

        // The corners of each batch's triangles in drawing order, with their positions and colours.
        static List<(bool, MergedVertex)> Drawn(MergedGeometry geometry) =>
            geometry.InDrawingOrder().ToList().SelectMany(b => b.Indices.ToArray().Select(i => (b.Hatched, b.Vertices[i]))).ToList();
    }
    [Fact]
    public void A_part_that_fails_on_a_worker_fails_the_drawing_thread_and_the_next_frame_draws_whole()
    {
        var box = Box(Color.White);
        var material = new Material("m", Color.White);
        var items = Enumerable.Range(0, 3000).Select(i => Item(box, material, new Vector3(i % 60, 0, i / 60))).ToList();
        // The last item, placed in the last part, has no mesh.
        var broken = items.Take(items.Count - 1).Append(new RenderQueue.MeshItem(null!, material, Matrix4x4.Identity)).ToList();
        var geometry = new MergedGeometry(maxParts: 4);
        var eye = new Vector3(30, 50, 25);

        // Build returns without throwing even though the last item has no mesh; the failure comes
        // out only when the batches are asked for.
        geometry.Build(broken, Sun, eye);

        // Assert.Throws wants this exact type, so the worker's exception has to arrive itself, not
        // wrapped in an AggregateException.
        Assert.Throws<NullReferenceException>(() => geometry.InDrawingOrder().ToList());

        // The instance that failed is used again and measured against a fresh one, so neither the
        // stored failure nor half-filled parts may carry over into the next build.
        geometry.Build(items, Sun, eye);
        var fresh = new MergedGeometry(maxParts: 4);
        fresh.Build(items, Sun, eye);

        Assert.Equal(fresh.InDrawingOrder().Sum(b => b.VertexCount), geometry.InDrawingOrder().Sum(b => b.VertexCount));
    }
}
