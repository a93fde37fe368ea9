using Isle.Engine.Rendering;
using Isle.Game.Data;

namespace Tessaly;

/// <summary>
/// The sprites of icons, stars, hero borders and box pictures, by fixed resource paths or by the
/// game items that name them; null when missing.
/// </summary>
public sealed class SpriteTools : SingletonBase<SpriteTools>
{
    public const string HeroDefaultIconPath = "Textures/hero/hero000";
    public const string HeroYellowStarPath = "Textures/hero/StarYellow";
    public const string HeroRedStarPath = "Textures/hero/StarRed";

    /// <summary>The slot borders by hero quality, A (1) to SS (5).</summary>
    public static readonly IReadOnlyList<string> HeroSlotBorderPaths =
        ["Textures/BG/HeroBg_Green", "Textures/BG/HeroBg_Blue", "Textures/BG/HeroBg_Purple", "Textures/BG/HeroBg_Orange", "Textures/BG/HeroBg_Red"];

    public Sprite? GetGoldIconSprite() => Load("Textures/icon/100");

    public Sprite? GetDiamondIconSprite() => Load("Textures/icon/200");

    public Sprite? GetPowerIconSprite() => Load("Textures/icon/300");

    public Sprite? GetHeroDefaultIconSprite() => Load(HeroDefaultIconPath);

    public Sprite? GetHeroYellowStar() => Load(HeroYellowStarPath);

    public Sprite? GetHeroRedStar() => Load(HeroRedStarPath);

    /// <summary>
    /// The slot border of a hero quality by its value: A 1 green, B 2 blue, C 3 purple, S 4 orange,
    /// SS 5 red; any other value gives null without loading anything.
    /// </summary>
    public Sprite? GetHeroSlotBorderByAuality(int quality) =>
        quality >= 1 && quality <= HeroSlotBorderPaths.Count ? Load(HeroSlotBorderPaths[quality - 1]) : null;

    /// <summary>The sprite at the resource path of a game item; null for an id not in the catalogue.</summary>
    public Sprite? GetSpriteByGameItemID(int gameItemID) =>
        GameItemTools.Instance.GetGameItemByID(gameItemID) is { } item ? Load(item.prefabPath) : null;

    /// <summary>The portrait of a hero, the game item its record names as its icon; null for a hero not in the table.</summary>
    public Sprite? GetHeroIconSprite(int heroID) =>
        HeroDataTools.Instance.GetHeroDataItem(heroID) is { } hero ? GetSpriteByGameItemID(hero.icon) : null;

    /// <summary>The icon of a hero's fragments, the game item its record names as its fragment; null for a hero not in the table.</summary>
    public Sprite? GetHeroFragmentIconSprite(int heroID) =>
        HeroDataTools.Instance.GetHeroDataItem(heroID) is { } hero ? GetSpriteByGameItemID(hero.itemId) : null;

    /// <summary>The opened picture of a treasure box; null for a box not in the table.</summary>
    public Sprite? GetBoxOpenSprite(int treasureItemID) =>
        TreasureTools.Instance.GetTreasureItem(treasureItemID) is { } box ? GetSpriteByGameItemID(box.openIcon) : null;

    /// <summary>The closed picture of a treasure box; null for a box not in the table.</summary>
    public Sprite? GetBoxCloseSprite(int treasureItemID) =>
        TreasureTools.Instance.GetTreasureItem(treasureItemID) is { } box ? GetSpriteByGameItemID(box.closeIcon) : null;

    public Sprite? GetSpriteByResourcePath(string resourcePath) => Load(resourcePath);

    private static Sprite? Load(string path) => ResourceLoadTools.Instance.Load<Sprite>(path);
}
