using System.Numerics;

namespace Isle.Engine.Rendering;

/// <summary>
/// How big things look from the camera this frame: where the eye is, and how many pixels tall a
/// thing one unit high stands one unit away.
/// </summary>
public readonly record struct ViewScale(Vector3 Eye, float PixelsAtUnitDistance)
{
    public static ViewScale Of(Camera camera, int screenWidth, int screenHeight)
    {
        var aspect = screenHeight > 0 ? (float)screenWidth / screenHeight : 1f;
        var halfTan = MathF.Tan(camera.VerticalFieldOfView(aspect) * MathF.PI / 360f);
        return new ViewScale(camera.Transform.Position, screenHeight / (2f * halfTan));
    }

    /// <summary>Pixels tall of a thing <paramref name="height"/> units high at <paramref name="position"/>.</summary>
    public float PixelsTall(float height, Vector3 position) =>
        height * PixelsAtUnitDistance / MathF.Max(Vector3.Distance(Eye, position), 1e-3f);
}
