using System.Numerics;
using Isle.Engine.Rendering;

namespace Isle.Game.Content.Stage;

/// <summary>The meshes of the stage scene: the sea, and the helicopter and parachute of the opening.</summary>
internal static class StageMeshes
{
    private static readonly Color HullYellow = Color.FromHex("#F2B431");
    private static readonly Color HullShade = Color.FromHex("#C9851E");
    private static readonly Color Glass = Color.FromHex("#9FE3FF");
    private static readonly Color Metal = Color.FromHex("#4A4F57");
    private static readonly Color CanopyRed = Color.FromHex("#F0533F");
    private static readonly Color CanopyWhite = Color.FromHex("#FFF6EA");
    private static readonly Color Wood = Color.FromHex("#B0773F");
    private static readonly Color WoodDark = Color.FromHex("#7E5128");

    /// <summary>
    /// A wide, gently shaded sea around the origin, a little darker towards its far side: a few
    /// hundred flat facets, each cell's two halves a shade apart.
    /// </summary>
    public static Mesh Sea(float size, int steps)
    {
        var b = new MeshBuilder();
        var cell = size / steps;
        for (var i = 0; i < steps; i++)
        {
            for (var j = 0; j < steps; j++)
            {
                var x0 = -size / 2 + i * cell;
                var z0 = -size / 2 + j * cell;
                var far = Math.Clamp(1f - ((-x0 - z0) / size + 1f) * 0.12f, 0.75f, 1f);
                Vector3 a = new(x0, 0, z0), c = new(x0 + cell, 0, z0 + cell);
                b.AddTriangle(a, new(x0, 0, z0 + cell), c, SeaShade(MathF.Sin(i * 1.3f) * MathF.Cos(j * 0.9f), far));
                b.AddTriangle(a, c, new(x0 + cell, 0, z0), SeaShade(MathF.Cos(i * 0.7f) * MathF.Sin(j * 1.9f), far));
            }
        }
        return b.Build("stage/sea");
    }

    private static Color SeaShade(float wave, float far)
    {
        var shade = (0.95f + 0.05f * wave) * far;
        return new Color(0.24f * shade, 0.66f * shade, 0.84f * shade);
    }

    /// <summary>The helicopter's body: cabin, glass nose, tail boom with fin, skids and the rotor mast. Its nose points along +z.</summary>
    public static Mesh HelicopterBody()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, 0, 0), new Vector3(1.7f, 1.5f, 2.6f), HullYellow, top: HullShade);
        b.AddBox(new Vector3(0, 0.1f, 1.55f), new Vector3(1.4f, 1.1f, 0.6f), Glass);
        b.AddBox(new Vector3(0, 0.25f, -2.4f), new Vector3(0.4f, 0.4f, 2.6f), HullYellow);
        b.AddBox(new Vector3(0, 0.75f, -3.5f), new Vector3(0.12f, 1.0f, 0.6f), HullShade);
        b.AddBox(new Vector3(0, 0.95f, 0), new Vector3(0.25f, 0.4f, 0.25f), Metal);
        foreach (var side in new[] { -0.75f, 0.75f })
        {
            b.AddBox(new Vector3(side, -1.05f, 0.1f), new Vector3(0.12f, 0.1f, 3.0f), Metal);
            b.AddBox(new Vector3(side, -0.85f, 0.7f), new Vector3(0.08f, 0.4f, 0.08f), Metal);
            b.AddBox(new Vector3(side, -0.85f, -0.5f), new Vector3(0.08f, 0.4f, 0.08f), Metal);
        }
        return b.Build("stage/helicopter-body");
    }

    /// <summary>Two crossed blades around the mast's axis.</summary>
    public static Mesh MainRotor()
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, new Vector3(6.4f, 0.06f, 0.32f), Metal);
        b.AddBox(Vector3.Zero, new Vector3(0.32f, 0.06f, 6.4f), Metal);
        return b.Build("stage/helicopter-rotor");
    }

    public static Mesh TailRotor()
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, new Vector3(0.06f, 1.3f, 0.18f), Metal);
        return b.Build("stage/helicopter-tail-rotor");
    }

    /// <summary>A striped dome with its rim at height 0, opening downwards.</summary>
    public static Mesh Canopy()
    {
        const int segments = 8;
        const float radius = 1.6f;
        const float rimDrop = 0.55f;
        const float height = 1.1f;
        var b = new MeshBuilder();
        var top = new Vector3(0, height, 0);
        for (var i = 0; i < segments; i++)
        {
            var color = i % 2 == 0 ? CanopyRed : CanopyWhite;
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            var mid0 = new Vector3(MathF.Cos(a0) * radius * 0.7f, height * 0.7f, MathF.Sin(a0) * radius * 0.7f);
            var mid1 = new Vector3(MathF.Cos(a1) * radius * 0.7f, height * 0.7f, MathF.Sin(a1) * radius * 0.7f);
            var rim0 = new Vector3(MathF.Cos(a0) * radius, height - rimDrop - height * 0.3f, MathF.Sin(a0) * radius);
            var rim1 = new Vector3(MathF.Cos(a1) * radius, height - rimDrop - height * 0.3f, MathF.Sin(a1) * radius);
            b.AddTriangle(top, mid1, mid0, color);
            b.AddQuad(mid0, mid1, rim1, rim0, color);
            // The inside, seen from below.
            b.AddTriangle(top, mid0, mid1, color);
            b.AddQuad(mid0, rim0, rim1, mid1, color);
        }
        return b.Build("stage/parachute-canopy");
    }

    /// <summary>The lines from the canopy's rim down to the load hanging at height −2.</summary>
    public static Mesh Lines()
    {
        var b = new MeshBuilder();
        for (var i = 0; i < 4; i++)
        {
            var a = MathF.Tau * (i + 0.5f) / 4;
            var rim = new Vector3(MathF.Cos(a) * 1.45f, 0.2f, MathF.Sin(a) * 1.45f);
            var load = new Vector3(MathF.Cos(a) * 0.35f, -1.6f, MathF.Sin(a) * 0.35f);
            var along = Vector3.Normalize(rim - load);
            var across = Vector3.Normalize(Vector3.Cross(along, Vector3.UnitY)) * 0.03f;
            b.AddQuad(load - across, load + across, rim + across, rim - across, Metal);
            b.AddQuad(load + across, load - across, rim - across, rim + across, Metal);
        }
        return b.Build("stage/parachute-lines");
    }

    /// <summary>A supply crate hanging under the parachute; the soldiers come out of it.</summary>
    public static Mesh Crate()
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, new Vector3(0.9f, 0.8f, 0.9f), Wood, top: WoodDark);
        b.AddBox(new Vector3(0, 0, 0.46f), new Vector3(0.95f, 0.14f, 0.04f), WoodDark);
        b.AddBox(new Vector3(0.46f, 0, 0), new Vector3(0.04f, 0.14f, 0.95f), WoodDark);
        return b.Build("stage/parachute-crate");
    }
}
