/*
 * Builds simple shapes with MeshBuilder and checks the finished mesh: triangles wound to face
 * outwards, and a normal and colour for each vertex.
 */
using System.Numerics;
using Isle.Engine.Rendering;

namespace Isle.Engine.Tests.Rendering;

public sealed class MeshBuilderTests
{
    public static TheoryData<string, Action<MeshBuilder>> ClosedShapes => new()
    {
        { "box", b => b.AddBox(Vector3.Zero, new Vector3(2, 1, 3), Color.White) },
        { "prism", b => b.AddPrism(Vector3.Zero, 1, 0.5f, 2, 6, Color.White) },
        { "ball", b => b.AddBall(Vector3.Zero, 1, Color.White) },
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_face_outwards(string name, Action<MeshBuilder> build)
    {
        var builder = new MeshBuilder();
        build(builder);
        var mesh = builder.Build(name);
        var (min, max) = mesh.Bounds;
        // The shapes are convex, so the middle of their bounds lies inside, and an outward face
        // points away from it.
        var centre = (min + max) / 2;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]];
            var b = mesh.Vertices[mesh.Indices[i + 1]];
            var c = mesh.Vertices[mesh.Indices[i + 2]];
            var normal = Vector3.Cross(b - a, c - a);
            // The corner order sets the sign of the cross product, so swapping two corners fails
            // here. A triangle without area gives zero and fails too.
            Assert.True(Vector3.Dot(normal, (a + b + c) / 3 - centre) > 0, $"{name}: triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void Colours_and_normals_travel_with_every_vertex()
    {
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, Vector3.One, Color.Black, top: Color.White);
        var mesh = builder.Build("box");
        // Six faces of two triangles each.
        Assert.Equal(12, mesh.TriangleCount);
        Assert.Equal(mesh.Vertices.Length, mesh.Normals.Length);
        Assert.Equal(mesh.Vertices.Length, mesh.Colors.Length);
        // The upward normal picks out the top's corners, which must carry the colour given for the
        // top instead of the box's black.
        Assert.All(Enumerable.Range(0, mesh.Vertices.Length).Where(i => mesh.Normals[i] == Vector3.UnitY), i => Assert.Equal(Color.White, mesh.Colors[i]));
    }
}
