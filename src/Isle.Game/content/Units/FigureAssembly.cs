using Isle.Engine.Rendering;
using Isle.Engine.Scene;

namespace Isle.Game.Content.Units;

/// <summary>
/// Builds a figure's parts under its model node, each drawn with the figure material or the
/// player's side material, and with its simpler mesh while the figure stands under
/// <see cref="DetailPixels"/> pixels tall on screen.
/// </summary>
internal static class FigureAssembly
{
    /// <summary>Below this height on screen a figure's small details (trims, packs, a helmet's brim) are a pixel or less.</summary>
    public const float DetailPixels = 40f;

    /// <summary>The parts by path, the model node itself under "".</summary>
    public static Dictionary<string, Transform> BuildParts(Transform figure, FigureBody body, UnitMaterials materials)
    {
        var parts = new Dictionary<string, Transform>(StringComparer.Ordinal) { [""] = figure };
        foreach (var part in body.Parts)
        {
            var go = new GameObject(part.Name);
            go.Transform.SetParent(parts[part.ParentPath], worldPositionStays: false);
            go.Transform.LocalPosition = part.Position;
            go.Transform.LocalEulerAngles = part.Euler;
            if (part.Mesh != null)
            {
                var renderer = go.AddComponent<MeshRenderer>();
                renderer.Mesh = part.Mesh;
                renderer.Material = part.Paint == PartPaint.Side ? materials.Blue : materials.Figure;
                if (part.Simple != null) renderer.Detail = new MeshDetail(part.Simple, body.Height, DetailPixels);
            }
            parts[part.Path] = go.Transform;
        }
        return parts;
    }
}
