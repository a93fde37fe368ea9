using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;

namespace Isle.Game.Content.Ui;

/// <summary>One cube of the report's island model: grass on top, earth on the sides, a unit wide.</summary>
public static class ReportBlockTemplate
{
    private static readonly Lazy<Mesh> Cube = new(() =>
    {
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, new Vector3(0.96f), Color.FromHex("#A0703F"), Color.FromHex("#6CC04A"), Color.FromHex("#6B4A2A"));
        return builder.Build("ReportBlock");
    });

    private static readonly Lazy<Material> Look = new(() => new Material("ReportBlock", Color.White));

    public static GameObject Build()
    {
        var block = new GameObject("block");
        var renderer = block.AddComponent<MeshRenderer>();
        renderer.Mesh = Cube.Value;
        renderer.Material = Look.Value;
        return block;
    }
}
