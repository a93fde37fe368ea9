using System.Numerics;
using Isle.Engine.Rendering;

namespace Isle.Game.Content.Effects;

/// <summary>
/// The small meshes projectiles are drawn with. A projectile faces its way of flight along +Z with
/// its tip at the object's origin, so a round's streak trails behind the point it is at.
/// </summary>
internal static class ProjectileMeshes
{
    /// <summary>A thin streak of <paramref name="length"/> behind the tip (12 triangles).</summary>
    public static Mesh Tracer(string name, float length, float width, Color color)
    {
        var builder = new MeshBuilder();
        builder.AddBox(new Vector3(0, 0, -length / 2), new Vector3(width, width, length), color);
        return builder.Build(name);
    }

    /// <summary>A round shell (32 triangles).</summary>
    public static Mesh Shell(string name, float radius, Color color)
    {
        var builder = new MeshBuilder();
        builder.AddBall(Vector3.Zero, radius, color);
        return builder.Build(name);
    }

    /// <summary>A rocket: body, lighter nose and a pair of fins (36 triangles).</summary>
    public static Mesh Rocket(string name, float length, Color body, Color nose)
    {
        var builder = new MeshBuilder();
        var thickness = length * 0.22f;
        builder.AddBox(new Vector3(0, 0, -length * 0.45f), new Vector3(thickness, thickness, length * 0.8f), body);
        builder.AddBox(new Vector3(0, 0, -length * 0.02f), new Vector3(thickness * 0.7f, thickness * 0.7f, length * 0.14f), nose);
        builder.AddBox(new Vector3(0, 0, -length * 0.8f), new Vector3(thickness * 2.4f, thickness * 0.25f, length * 0.16f), body);
        return builder.Build(name);
    }
}
