using Isle.Engine;
using Isle.Engine.Rendering;
using Isle.Game.Battle;

namespace Isle.Game.Content.BossIslandLook;

/// <summary>
/// Registers the boss islands' look with the engine's resources: for every theme (Pirate, Lava,
/// Ice) its static part, tiles, outline tiles and breakable tiles at "prefab/Boss/&lt;Theme&gt;/&lt;Part&gt;",
/// and the black tile used away from the fighting edge. Call it once after the engine starts.
/// </summary>
public static class BossIslandContent
{
    public const string StaticPart = "StaticPart";
    public const string BlockItem = "BlockItem";
    public const string BlockItemOutline = "BlockItemOutline";
    public const string BreakableItem = "BreakableItem";
    public const string BreakableItemOutline = "BreakableItemOutline";

    private static readonly Color BlackTop = Color.FromHex("#3A3C44");
    private static readonly Color BlackSide = Color.FromHex("#24252B");

    public static void Register()
    {
        var resources = Runtime.Resources;
        var tiles = new BossIslandTileTemplates();
        foreach (var theme in BossIslandTheme.All)
        {
            var name = theme.Name;
            resources.RegisterTemplate(theme.PathOf(StaticPart), () => BossIslandStaticPart.Build(theme));
            resources.RegisterTemplate(theme.PathOf(BlockItem),
                () => tiles.Normal($"{name}{BlockItem}", BossIslandMeshes.Tile($"bossIsland/{name}/block", theme.Top, theme.Side, null)));
            resources.RegisterTemplate(theme.PathOf(BlockItemOutline),
                () => tiles.Normal($"{name}{BlockItemOutline}", BossIslandMeshes.Tile($"bossIsland/{name}/blockOutline", theme.Top, theme.Side, theme.Rim)));
            resources.RegisterTemplate(theme.PathOf(BreakableItem),
                () => tiles.Breakable($"{name}{BreakableItem}", BossIslandMeshes.Chunk($"bossIsland/{name}/chunk", theme.Top, theme.Side, theme.Crack, null)));
            resources.RegisterTemplate(theme.PathOf(BreakableItemOutline),
                () => tiles.Breakable($"{name}{BreakableItemOutline}", BossIslandMeshes.Chunk($"bossIsland/{name}/chunkOutline", theme.Top, theme.Side, theme.Crack, theme.Rim)));
        }
        resources.RegisterTemplate(BossIsland.BlackItemPath, () => tiles.Black(BossIslandMeshes.Tile("bossIsland/black", BlackTop, BlackSide, null)));
    }
}
