using System.Numerics;

namespace Isle.Engine.Rendering;

/// <summary>
/// The light a frame is drawn in: the sun's direction (normalised, in world space), its colour
/// times its intensity, and the ambient light; a plain default when the scene has no sun.
/// </summary>
public readonly record struct Lighting(Vector3 Direction, Color Light, Color Ambient)
{
    public static readonly Lighting Default = new(Vector3.Normalize(new Vector3(0.4f, -1f, 0.3f)), Color.White, new Color(0.35f, 0.38f, 0.45f));

    public static Lighting Of(DirectionalLight? sun) =>
        sun == null ? Default : new Lighting(Vector3.Normalize(sun.Direction), sun.Color * sun.Intensity, sun.Ambient);
}
