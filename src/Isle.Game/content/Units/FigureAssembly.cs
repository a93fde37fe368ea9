using Isle.Engine.Rendering;
using Isle.Engine.Scene;

namespace Isle.Game.Content.Units;

/// <summary>Builds a figure's parts under its model node, each drawn with the figure material or the player's side material.</summary>
internal static class FigureAssembly
{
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
            }
            parts[part.Path] = go.Transform;
        }
        return parts;
    }
}
