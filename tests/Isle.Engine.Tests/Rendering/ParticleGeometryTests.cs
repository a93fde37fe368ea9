/*
 * Checks how live sparks become batches of triangles. The tests hang motionless sparks in the
 * running scene with Hanging, pass the effects and an eye position to ParticleGeometry.Build, then
 * read the outcome from Batches, often through Triangles. Hanging runs a frame itself, so an
 * effect it returns is ready to be built from. The eye's place decides which faces are written,
 * and so fixes the expected counts: four vertices and two triangles for each visible face.
 */
using System.Numerics;
using Isle.Engine.Effects;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;

namespace Isle.Engine.Tests.Rendering;

/// <summary>Sparks packed for few draw calls: a cube per live particle, in render space, only the faces the eye can see.</summary>
public sealed class ParticleGeometryTests : EngineTest
{
    /// <summary>
    /// The fractions show the rounding to bytes: 0.5 × 255 = 127.5 becomes 128, and 0.8 × 255
    /// becomes 204.
    /// </summary>
    private static readonly Color Spark = new(1f, 0.5f, 0f, 0.8f);

    /// <summary>An effect whose burst of <paramref name="count"/> sparks hangs still at <paramref name="at"/>, each a cube one unit wide.</summary>
    private static ParticleEffect Hanging(Vector3 at, int count = 1, float size = 1f, Color? color = null)
    {
        var go = new GameObject("sparks");
        // Inactive until the settings below are in place, so the effect wakes up with this burst
        // rather than with its defaults.
        go.SetActive(false);
        go.Transform.Position = at;
        var effect = go.AddComponent<ParticleEffect>();
        effect.Burst = count;
        effect.StartSpeed = 0;
        effect.Gravity = Vector3.Zero;
        // Far longer than the 1/60 s frame run below, so the sparks are still alive when the
        // geometry is built.
        effect.Lifetime = 100;
        effect.Duration = 100;
        // Equal start and end values hold size and colour steady at any age, so one frame of
        // ageing cannot shift the exact numbers compared later.
        effect.StartSize = effect.EndSize = size;
        effect.StartColor = effect.EndColor = color ?? Spark;
        go.SetActive(true);
        Frames();
        return effect;
    }

    /// <summary>
    /// Resolves the indices three at a time into corner positions and keeps their order, since
    /// winding and diagonal are judged by it.
    /// </summary>
    private static List<Vector3[]> Triangles(MergedBatch batch)
    {
        var vertices = batch.Vertices.ToArray();
        return batch.Indices.ToArray().Chunk(3).Select(t => t.Select(i => vertices[i].Position).ToArray()).ToList();
    }

    [Theory]
    [InlineData(0f, 10f, 0f, "top")]
    [InlineData(0f, -10f, 0f, "bottom")]
    [InlineData(-10f, 0f, 0f, "left")]
    [InlineData(0f, 0f, -10f, "near")]
    [InlineData(10f, 10f, 10f, "top right far")]
    public void Only_the_faces_turned_to_the_eye_are_written(float x, float y, float z, string seen)
    {
        var geometry = new ParticleGeometry();
        geometry.Build([Hanging(new Vector3(0, 0, 5))], new Vector3(x, y, z + 5));

        // Render space mirrors z: the cube's far side (world z = 5.5) lies at render z = -5.5.
        var faces = new Dictionary<string, Func<Vector3, bool>>
        {
            ["top"] = p => p.Y == 0.5f,
            ["bottom"] = p => p.Y == -0.5f,
            ["left"] = p => p.X == -0.5f,
            ["right"] = p => p.X == 0.5f,
            ["near"] = p => p.Z == -4.5f,
            ["far"] = p => p.Z == -5.5f,
        };
        var expected = seen.Split(' ');
        var batch = Assert.Single(geometry.Batches);
        var triangles = Triangles(batch);
        // Corners are shared inside a face but not between faces: "top right far" needs 12
        // vertices and 6 triangles.
        Assert.Equal((4 * expected.Length, 2 * expected.Length), (batch.VertexCount, triangles.Count));
        // A triangle passes when its three corners lie in the plane of one expected face. Exact
        // comparison works because 0.5, 4.5 and 5.5 have exact binary forms.
        Assert.All(triangles, t => Assert.Contains(expected, face => t.All(faces[face])));
        Assert.All(batch.Vertices.ToArray(), v => Assert.Equal(new Rgba8(255, 128, 0, 204), v.Color));
    }

    [Fact]
    public void Written_faces_turn_counter_clockwise_as_the_eye_sees_them_and_are_split_as_raylib_splits_a_cube()
    {
        var eye = new Vector3(3, 4, -6);
        var geometry = new ParticleGeometry();
        geometry.Build([Hanging(Vector3.Zero)], eye);

        var triangles = Triangles(Assert.Single(geometry.Batches));
        var eyeInRender = RenderSpace.Point(eye);
        // This eye is to the right of the cube, above it and in front of it, so three faces of two
        // triangles each are written.
        Assert.Equal(6, triangles.Count);
        // The cross product of two edges points to the side from which the corners run
        // counter-clockwise; a positive dot product puts the eye on that side.
        Assert.All(triangles, t => Assert.True(Vector3.Dot(Vector3.Cross(t[1] - t[0], t[2] - t[0]), eyeInRender - t[0]) > 0));
        // The two triangles of a face meet along the diagonal raylib's own cube has there, so the
        // same pixels fall on each (a see-through spark is blended once per pixel either way).
        var top = triangles.Where(t => t.All(p => p.Y == 0.5f)).ToList();
        Assert.Equal(
            [[new(-0.5f, 0.5f, -0.5f), new(-0.5f, 0.5f, 0.5f), new(0.5f, 0.5f, 0.5f)], [new(0.5f, 0.5f, -0.5f), new(-0.5f, 0.5f, -0.5f), new(0.5f, 0.5f, 0.5f)]],
            top);
    }

    public static TheoryData<string, float, Color> UnseenSparks => new()
    {
        { "faded out", 1f, Spark.WithAlpha(0) },
        { "shrunk to nothing", 0f, Spark },
    };

    [Theory]
    [MemberData(nameof(UnseenSparks))]
    public void A_spark_that_shows_nothing_writes_nothing(string look, float size, Color color)
    {
        var geometry = new ParticleGeometry();
        // The second spark spans x 4.5 to 5.5 with the eye right above it, so its top face alone
        // is expected, and a vertex at x = 4 or less would betray the unseen one.
        geometry.Build([Hanging(Vector3.Zero, size: size, color: color), Hanging(new Vector3(5, 0, 0))], new Vector3(5, 10, 0));

        var batch = Assert.Single(geometry.Batches);
        Assert.True(batch.Vertices.ToArray().All(v => v.Position.X > 4), look);
        Assert.Equal(4, batch.VertexCount);
    }

    [Fact]
    public void Sparks_keep_their_effects_order_and_more_than_16_bit_indices_reach_are_split_into_batches()
    {
        var first = Hanging(Vector3.Zero);
        // Seen from straight above, each cube shows its top: four corners.
        var crowd = Hanging(new Vector3(0, -5, 0), count: MergedGeometry.MaxVertices / 4 + 10);
        var geometry = new ParticleGeometry();

        geometry.Build([first, crowd], new Vector3(0, 100, 0));

        Assert.Equal(2, geometry.Batches.Count);
        Assert.All(geometry.Batches, b => Assert.InRange(b.VertexCount, 1, MergedGeometry.MaxVertices));
        Assert.All(geometry.Batches, b => Assert.All(b.Indices.ToArray(), i => Assert.True(i < b.VertexCount)));
        // With the first spark there are 11 more than MaxVertices / 4, so a second batch is
        // needed; the sum shows that none is lost at the split.
        Assert.Equal((1 + crowd.ParticleCount) * 4, geometry.Batches.Sum(b => b.VertexCount));
        Assert.True(geometry.Batches[0].Vertices[0].Position.Y > 0, "the first effect's spark comes first");

        // Building again with the same object replaces the earlier batches instead of adding to
        // them.
        geometry.Build([first], new Vector3(0, 100, 0));

        Assert.Equal(4, Assert.Single(geometry.Batches).VertexCount);
    }
}
