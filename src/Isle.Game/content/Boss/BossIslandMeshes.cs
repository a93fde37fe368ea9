using System.Numerics;
using Isle.Engine.Rendering;

namespace Isle.Game.Content.BossIslandLook;

/// <summary>
/// The meshes of the boss island: 2-unit square tiles whose top lies at y = 0, the outline tiles'
/// rim along their edge facing the player (+z), the four chunks a breakable tile falls apart into,
/// and the fortress of the static part.
/// </summary>
internal static class BossIslandMeshes
{
    public const float TileSize = 2f;
    public const float TileDepth = 1.2f;
    private const float Gap = 0.04f;

    public static Mesh Tile(string name, Color top, Color side, Color? rim)
    {
        var b = new MeshBuilder();
        var size = TileSize - Gap;
        b.AddBox(new Vector3(0, -TileDepth / 2, 0), new Vector3(size, TileDepth, size), side, top);
        if (rim is { } rimColor)
            b.AddBox(new Vector3(0, -TileDepth * 0.55f, TileSize / 2 - 0.08f), new Vector3(size, TileDepth * 1.1f, 0.16f), rimColor, rimColor);
        return b.Build(name);
    }

    /// <summary>One quarter of a breakable tile, centred on its own origin, with a crack line along its inner edges.</summary>
    public static Mesh Chunk(string name, Color top, Color side, Color crack, Color? rim)
    {
        var b = new MeshBuilder();
        var size = TileSize / 2 - 0.08f;
        b.AddBox(new Vector3(0, -TileDepth / 2, 0), new Vector3(size, TileDepth, size), side, top);
        b.AddBox(new Vector3(0, 0.005f, 0), new Vector3(size * 0.5f, 0.01f, 0.05f), crack, crack);
        if (rim is { } rimColor) b.AddBox(new Vector3(0, -TileDepth * 0.55f, size / 2 - 0.08f), new Vector3(size, TileDepth * 1.1f, 0.16f), rimColor, rimColor);
        return b.Build(name);
    }

    /// <summary>The fortress at the island's far side: a keep with battlements, two towers and a banner pole.</summary>
    public static Mesh Fortress(string name, BossIslandTheme theme)
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, 1.6f, 0), new Vector3(7f, 3.2f, 3f), theme.Stone, theme.Trim);
        for (var k = -3; k <= 3; k += 2) b.AddBox(new Vector3(k, 3.5f, 1.3f), new Vector3(0.8f, 0.6f, 0.4f), theme.Stone, theme.Trim);
        foreach (var x in new[] { -4.2f, 4.2f })
        {
            b.AddPrism(new Vector3(x, 0, 0), 1.3f, 1.1f, 4.6f, 8, theme.Stone);
            b.AddPrism(new Vector3(x, 4.6f, 0), 1.5f, 0.1f, 1.8f, 8, theme.Trim);
        }
        b.AddPrism(new Vector3(0, 3.2f, 0), 0.08f, 0.08f, 3.4f, 6, theme.Trim);
        b.AddBox(new Vector3(0.8f, 5.9f, 0), new Vector3(1.5f, 0.9f, 0.06f), theme.Banner, theme.Banner);
        return b.Build(name);
    }

    /// <summary>A scatter of rocks for the island's corners.</summary>
    public static Mesh Rocks(string name, BossIslandTheme theme)
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, 0.35f, 0), new Vector3(1.2f, 0.7f, 1f), theme.Stone, theme.Trim);
        b.AddBox(new Vector3(0.9f, 0.2f, 0.5f), new Vector3(0.6f, 0.4f, 0.7f), theme.Stone, theme.Side);
        b.AddBox(new Vector3(-0.7f, 0.15f, -0.5f), new Vector3(0.5f, 0.3f, 0.5f), theme.Side, theme.Stone);
        return b.Build(name);
    }
}
