using System.Numerics;

namespace Isle.Engine.Rendering;

/// <summary>
/// The world is left-handed, like the game's design: X right, Y up, Z forward (away from a
/// camera with no rotation). The GPU side is right-handed, so everything drawn is mirrored
/// in Z on the way there; the mirror also reverses triangle winding, which the mesh upload undoes.
/// </summary>
public static class RenderSpace
{
    public static readonly Matrix4x4 FromWorld = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 Point(Vector3 world) => new(world.X, world.Y, -world.Z);

    /// <summary>The right-handed view matrix of a camera at <paramref name="eye"/>, already composed with the mirror.</summary>
    public static Matrix4x4 View(Vector3 eye, Vector3 forward, Vector3 up) =>
        FromWorld * Matrix4x4.CreateLookAt(Point(eye), Point(eye + forward), Point(up));
}
