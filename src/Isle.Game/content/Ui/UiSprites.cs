/*
 * Links sprite paths to the code that paints them. Register pairs the fixed paths with their
 * painters, then adds a portrait and a fragment for heroes found in the data tables, so those
 * tables must be readable when it runs. Each pair goes through Add, which hands the store a
 * factory rather than a finished sprite.
 */
using Isle.Engine.Rendering;
using Isle.Engine.Resources;
using Isle.Game.Data;
using static Isle.Game.Content.Ui.UiSpritePaths;

namespace Isle.Game.Content.Ui;

/// <summary>Registers the screens' sprites: icons, block slots, troop badges, rewards, hero portraits and fragments.</summary>
public static class UiSprites
{
    // One colour per hero, in table order; more heroes than colours start the list again.
    public static readonly Color[] HeroColors =
    [
        Color.FromHex("#D9822B"), Color.FromHex("#D2453B"), Color.FromHex("#5C7A99"), Color.FromHex("#3E9E5B"), Color.FromHex("#7A52C7"),
    ];

    public static void Register(ResourceStore resources)
    {
        Add(resources, BlockNormal, IconSprites.BlockNormal);
        Add(resources, BlockFinish, IconSprites.BlockFinish);
        Add(resources, UiSpritePaths.Lock, IconSprites.Lock);
        // The radius is half the side, so the disk just touches all four edges: the corner pixel
        // lies about 34.5 pixels outside the circle and stays transparent.
        Add(resources, Disk, name => new SpritePainter(170, 170).Fill(Shapes.Circle(new(85, 85), 85), Color.White).ToSprite(name));
        Add(resources, Pause, IconSprites.Pause);
        Add(resources, Play, IconSprites.Play);
        Add(resources, Restart, IconSprites.Restart);
        Add(resources, MapPin, IconSprites.MapPin);
        Add(resources, Energy, IconSprites.Energy);
        Add(resources, Boss, IconSprites.Boss);
        Add(resources, Hazard, IconSprites.Hazard);
        Add(resources, BalanceDial, BalanceSprites.Dial);
        Add(resources, Rifleman, FigureSprites.Rifleman);
        Add(resources, Tank, FigureSprites.Tank);
        Add(resources, Drone, FigureSprites.Drone);
        Add(resources, Gold, RewardSprites.Gold);
        Add(resources, Diamond, RewardSprites.Diamond);
        Add(resources, Chest, RewardSprites.Chest);
        Add(resources, HeroIcon, name => FigureSprites.Hero(name, UiPalette.GoldDark));
        Add(resources, Star, RewardSprites.Star);
        Add(resources, Video, RewardSprites.Video);
        Add(resources, BrokenShield, RewardSprites.BrokenShield);
        RegisterHeroSprites(resources);
    }

    /// <summary>Each hero's portrait and fragment, at the paths of the game items the hero's record names as its icon and its fragment.</summary>
    private static void RegisterHeroSprites(ResourceStore resources)
    {
        var heroes = HeroDataTools.Instance.GetAllHeroData();
        for (var i = 0; i < heroes.Count; i++)
        {
            // The remainder wraps the list: with five colours, the hero at index 5 gets colour 0
            // again. Declared inside the loop, so each painter below captures its own colour and
            // not the last hero's.
            var color = HeroColors[i % HeroColors.Length];
            // The pattern fails on a missing item, a null path and an empty path alike, so such a
            // hero simply gets no portrait; the fragment is tested separately and may still be
            // registered.
            if (GameItemTools.Instance.GetGameItemByID(heroes[i].icon) is { prefabPath.Length: > 0 } portrait)
                Add(resources, portrait.prefabPath, name => FigureSprites.Hero(name, color));
            if (GameItemTools.Instance.GetGameItemByID(heroes[i].itemId) is { prefabPath.Length: > 0 } fragment)
                Add(resources, fragment.prefabPath, name => RewardSprites.Fragment(name, color));
        }
    }

    /// <summary>
    /// The path serves twice, as the key in the store and as the name passed to the painter.
    /// </summary>
    private static void Add(ResourceStore resources, string path, Func<string, Sprite> paint) =>
        resources.RegisterAsset(path, () => paint(path));
}
