/*
 * Ties resource paths to the code that paints their sprites. Register adds the fixed menu icons
 * first, then RegisterItems looks up game items by id and adds a picture at the path each one
 * names. Both go through Add, which stores a factory and paints nothing itself. The item and hero
 * tables are read during Register, so their data must be available by then.
 */
using Isle.Engine.Rendering;
using Isle.Engine.Resources;
using Isle.Game.Data;
using static Isle.Game.Content.Ui.Menu.MenuSpritePaths;

namespace Isle.Game.Content.Ui.Menu;

/// <summary>Registers the main menu's sprites and the pictures of the items (gold, diamonds, fragments, boxes) at their game items' paths.</summary>
public static class MenuSprites
{
    // Body and trim of each kind of box, by the kind's number in the box pictures' item ids (4001x, 4002x, ...).
    private static readonly Dictionary<int, (Color Body, Color Trim)> BoxColors = new()
    {
        [1] = (Color.FromHex("#A0642D"), Color.FromHex("#6B3E16")),
        [2] = (Color.FromHex("#9AA6B5"), Color.FromHex("#E6EAF0")),
        [3] = (Color.FromHex("#E5A823"), Color.FromHex("#FFE27A")),
        [4] = (Color.FromHex("#7A3FC2"), Color.FromHex("#F5B431")),
        [5] = (Color.FromHex("#2C8FD6"), Color.FromHex("#8EE5FF")),
        [6] = (Color.FromHex("#C2453B"), Color.FromHex("#F5B431")),
        [7] = (Color.FromHex("#E5484D"), Color.FromHex("#FFFFFF")),
        [8] = (Color.FromHex("#3E9E5B"), Color.FromHex("#FFD23F")),
        [9] = (Color.FromHex("#5B2C9E"), Color.FromHex("#FFD23F")),
    };

    public static void Register(ResourceStore resources)
    {
        Add(resources, Shop, MenuIconSprites.Shop);
        Add(resources, MenuSpritePaths.Hero, MenuIconSprites.Hero);
        Add(resources, Record, MenuIconSprites.Record);
        Add(resources, Gear, MenuIconSprites.Gear);
        Add(resources, ArrowLeft, name => MenuIconSprites.Arrow(name, left: true));
        Add(resources, ArrowRight, name => MenuIconSprites.Arrow(name, left: false));
        Add(resources, MenuSpritePaths.Ship, MenuIconSprites.Ship);
        Add(resources, Key, MenuIconSprites.Key);
        Add(resources, RedDot, MenuIconSprites.RedDot);
        Add(resources, Burst, MenuIconSprites.Burst);
        RegisterItems(resources);
    }

    private static void RegisterItems(ResourceStore resources)
    {
        var items = GameItemTools.Instance;
        AddItem(resources, items.GetGameItemByID(GameItem.GoldID), ItemSprites.Gold);
        AddItem(resources, items.GetGameItemByID(GameItem.DiamondID), ItemSprites.Diamond);
        var heroes = HeroDataTools.Instance.GetAllHeroData();
        for (var i = 0; i < heroes.Count; i++)
        {
            // Wraps around when there are more heroes than colours. The variable lives inside the
            // loop, so each painter keeps its own colour although it runs later.
            var color = UiSprites.HeroColors[i % UiSprites.HeroColors.Length];
            AddItem(resources, items.GetGameItemByID(heroes[i].itemId), name => ItemSprites.Fragment(name, color));
        }
        foreach (var (kind, (body, trim)) in BoxColors)
        {
            // The last digit tells closed from open: kind 3 gives 40031 for the closed box and
            // 40032 for the open one.
            AddItem(resources, items.GetGameItemByID(40001 + kind * 10), name => ItemSprites.Box(name, body, trim, open: false));
            AddItem(resources, items.GetGameItemByID(40002 + kind * 10), name => ItemSprites.Box(name, body, trim, open: true));
        }
    }

    private static void AddItem(ResourceStore resources, GameItem? item, Func<string, Sprite> paint)
    {
        // An unknown item, or one with a null or empty path, is skipped without an error, so its
        // picture simply goes unregistered.
        if (item is { prefabPath.Length: > 0 }) Add(resources, item.prefabPath, paint);
    }

    /// <summary>
    /// The path serves twice, as the key in the store and as the sprite's name. Painting waits
    /// until the store calls the factory.
    /// </summary>
    private static void Add(ResourceStore resources, string path, Func<string, Sprite> paint) =>
        resources.RegisterAsset(path, () => paint(path));
}
