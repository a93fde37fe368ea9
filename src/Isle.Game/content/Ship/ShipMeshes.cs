using System.Numerics;
using Isle.Engine.Rendering;

namespace Isle.Game.Content.Ship;

/// <summary>The meshes of the stage-select ship: the hull with its masts and sails, the chapter pieces and the padlock.</summary>
internal static class ShipMeshes
{
    private static readonly Color Hull = Color.FromHex("#8A5A34");
    private static readonly Color HullDark = Color.FromHex("#5E3A1F");
    private static readonly Color Deck = Color.FromHex("#D7A86E");
    private static readonly Color Sail = Color.FromHex("#F7F1E3");
    private static readonly Color Flag = Color.FromHex("#E8503A");
    private static readonly Color Rock = Color.FromHex("#8C8A84");
    private static readonly Color Gold = Color.FromHex("#F2C14E");
    private static readonly Color GoldDark = Color.FromHex("#B9872A");

    /// <summary>A wide low-poly galleon, bow along +z: stepped hull, flat deck, raised stern, three masts.</summary>
    public static Mesh Ship()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, -0.9f, 0), new Vector3(3.2f, 0.8f, 9f), HullDark);
        b.AddBox(new Vector3(0, -0.2f, 0), new Vector3(4.2f, 0.8f, 10f), Hull, top: Deck);
        b.AddBox(new Vector3(0, -0.2f, 5.6f), new Vector3(2.6f, 0.8f, 1.4f), Hull, top: Deck);
        b.AddPrism(new Vector3(0, -0.2f, 6.6f), 0.6f, 0.1f, 0.8f, 4, Hull);
        b.AddBox(new Vector3(0, 0.6f, -4.2f), new Vector3(4.2f, 0.8f, 1.6f), Hull, top: Deck);
        foreach (var (z, height) in new[] { (2.6f, 5.5f), (-0.6f, 6.5f), (-3.4f, 4.5f) })
        {
            b.AddBox(new Vector3(0, 0.2f + height / 2, z), new Vector3(0.22f, height, 0.22f), HullDark);
            b.AddBox(new Vector3(0, 0.2f + height * 0.62f, z + 0.15f), new Vector3(3.2f, height * 0.45f, 0.08f), Sail);
            b.AddBox(new Vector3(0.35f, 0.2f + height + 0.2f, z), new Vector3(0.6f, 0.35f, 0.05f), Flag);
        }
        return b.Build("ship/ship");
    }

    /// <summary>A small island piece in the chapter's colour: a rocky base, a grassy top and a palm.</summary>
    public static Mesh Piece(Color land, string name)
    {
        var b = new MeshBuilder();
        b.AddPrism(new Vector3(0, 0, 0), 0.75f, 0.6f, 0.35f, 6, Rock);
        b.AddPrism(new Vector3(0, 0.35f, 0), 0.62f, 0.55f, 0.15f, 6, land);
        b.AddBox(new Vector3(0.15f, 0.8f, 0.1f), new Vector3(0.1f, 0.7f, 0.1f), HullDark);
        b.AddBall(new Vector3(0.15f, 1.2f, 0.1f), 0.28f, land);
        return b.Build("ship/piece/" + name);
    }

    /// <summary>A golden padlock: body with a keyhole and a shackle above it.</summary>
    public static Mesh Lock()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, 0.45f, 0), new Vector3(0.9f, 0.7f, 0.35f), Gold, top: GoldDark);
        b.AddBox(new Vector3(0, 0.42f, 0.18f), new Vector3(0.14f, 0.3f, 0.02f), HullDark);
        b.AddBox(new Vector3(-0.3f, 1.0f, 0), new Vector3(0.12f, 0.45f, 0.12f), GoldDark);
        b.AddBox(new Vector3(0.3f, 1.0f, 0), new Vector3(0.12f, 0.45f, 0.12f), GoldDark);
        b.AddBox(new Vector3(0, 1.25f, 0), new Vector3(0.72f, 0.12f, 0.12f), GoldDark);
        return b.Build("ship/lock");
    }

    /// <summary>A golden star burst for the opening: a flat cross of rays.</summary>
    public static Mesh Sparkle()
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, new Vector3(1.6f, 0.25f, 0.25f), Gold);
        b.AddBox(Vector3.Zero, new Vector3(0.25f, 1.6f, 0.25f), Gold);
        b.AddBox(Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f), GoldDark);
        return b.Build("ship/sparkle");
    }
}
