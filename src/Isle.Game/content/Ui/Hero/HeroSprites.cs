/*
 * Paints the hero screens' pictures in code and registers them under resource paths. Register is
 * the entry: it adds the fixed pictures, then the frames, then what the hero, skill, army and item
 * tables call for, so those tables must be readable when it runs. Each picture method builds
 * shapes on a SpritePainter, where every Fill goes over the one before, and returns a sprite. Add
 * hands the store a function that paints, with the path doubling as the sprite's name.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Resources;
using Isle.Game.Data;
using Tessaly;
using static Isle.Game.Content.Ui.Shapes;

namespace Isle.Game.Content.Ui.Hero;

/// <summary>
/// The hero screens' pictures: yellow and red stars, the unknown hero's portrait, the quality
/// frames of the tiles, the skills' icons and the fragments of each hero.
/// </summary>
public static class HeroSprites
{
    /// <summary>The frame colours of the qualities A to SS: green, blue, purple, orange, red.</summary>
    public static readonly Color[] QualityColors =
    [
        Color.FromHex("#4CC46A"), Color.FromHex("#3A8DF2"), Color.FromHex("#9B5CE5"), Color.FromHex("#F29A2E"), Color.FromHex("#E5484D"),
    ];

    /// <summary>
    /// HeroInfoWindowLayout asks for its button icons by these same constants, so a changed path
    /// stays in step on both sides.
    /// </summary>
    public const string ClosePath = "Textures/UI/hero_close";
    public const string PreviousPath = "Textures/UI/hero_previous";
    public const string NextPath = "Textures/UI/hero_next";

    public static void Register(ResourceStore resources)
    {
        Add(resources, ClosePath, Cross);
        Add(resources, PreviousPath, name => Chevron(name, left: true));
        Add(resources, NextPath, name => Chevron(name, left: false));
        Add(resources, SpriteTools.HeroYellowStarPath, name => Star(name, UiPalette.Yellow, UiPalette.GoldDark));
        Add(resources, SpriteTools.HeroRedStarPath, name => Star(name, Color.FromHex("#FF5A4E"), UiPalette.RedDark));
        Add(resources, SpriteTools.HeroDefaultIconPath, Unknown);
        // Pairs paths and colours by index, so QualityColors must have at least as many entries as
        // there are border paths; a path too many would throw here.
        for (var i = 0; i < SpriteTools.HeroSlotBorderPaths.Count; i++)
        {
            // Declared inside the loop so that each painting function captures its own colour. One
            // variable shared by the passes would give every frame the last colour.
            var color = QualityColors[i];
            Add(resources, SpriteTools.HeroSlotBorderPaths[i], name => Frame(name, color));
        }
        RegisterHeroItems(resources);
        AddItem(resources, GameItem.GoldID, Gold);
    }

    /// <summary>
    /// Registers, for each hero, the fragment, the icons of up to two skills and, where needed, a
    /// troop badge. Skills, soldiers or items that the tables do not yield are passed over without
    /// an error.
    /// </summary>
    private static void RegisterHeroItems(ResourceStore resources)
    {
        var heroes = HeroDataTools.Instance.GetAllHeroData();
        for (var i = 0; i < heroes.Count; i++)
        {
            // The colour follows the hero's place in the table and starts over when the palette
            // runs out, so inserting a hero recolours those after it. Fragment and skill icons
            // share it.
            var color = UiSprites.HeroColors[i % UiSprites.HeroColors.Length];
            AddItem(resources, heroes[i].itemId, name => Fragment(name, color));
            foreach (var skillID in new[] { heroes[i].skill1, heroes[i].skill2 })
                if (HeroSkillDataTools.Instance.GetHeroSkillData(skillID) is { } skill)
                    AddItem(resources, skill.icon, name => Skill(name, color, skill.skillType == SkillType.InitiativeSkill));
            // A troop the HUD has no badge for is shown with the rifleman's.
            if (ArmyDatas.Instance.GetSoldier(heroes[i].army) is { } army && GameItemTools.Instance.GetGameItemByID(army.iconID) is { prefabPath.Length: > 0 } badge
                && !resources.Contains(badge.prefabPath))
                Add(resources, badge.prefabPath, FigureSprites.Rifleman);
        }
    }

    public static Sprite Cross(string name)
    {
        var p = new SpritePainter(64, 64);
        return p.Fill(Union(Segment(new(14, 14), new(50, 50), 10), Segment(new(50, 14), new(14, 50), 10)), Color.White).ToSprite(name);
    }

    public static Sprite Chevron(string name, bool left)
    {
        var p = new SpritePainter(64, 64);
        // The two sets of x values mirror each other about the canvas middle at 32: 18 becomes 46
        // and 44 becomes 20. Both strokes meet at the tip, halfway down.
        float tip = left ? 18 : 46, back = left ? 44 : 20;
        return p.Fill(Union(Segment(new(back, 10), new(tip, 32), 11), Segment(new(tip, 32), new(back, 54), 11)), Color.White).ToSprite(name);
    }

    public static Sprite Gold(string name)
    {
        var p = new SpritePainter(96, 96);
        var coin = Circle(p.Center, 44);
        // Ten corners 36 degrees apart, with the radius alternating between 22 and 10, make a star
        // of five points. Its outline is painted after its fill so that the edge stays visible.
        var star = Polygon(Enumerable.Range(0, 10).Select(i => PointAt(p.Center, i % 2 == 0 ? 22 : 10, i * 36f)).ToArray());
        return p.Fill(coin, UiPalette.Gold)
            .Fill(Outline(coin, 6), UiPalette.GoldDark)
            .Fill(star, UiPalette.Yellow)
            .Fill(Outline(star, 3), UiPalette.GoldDark)
            .ToSprite(name);
    }

    public static Sprite Star(string name, Color fill, Color edge)
    {
        var p = new SpritePainter(64, 64);
        // Built like the coin's star but larger, with radii 30 and 13, and centred 2 units below
        // the canvas middle.
        var star = Polygon(Enumerable.Range(0, 10).Select(i => PointAt(p.Center + new Vector2(0, 2), i % 2 == 0 ? 30 : 13, i * 36f)).ToArray());
        return p.Fill(star, fill).Fill(Outline(star, 4), edge).ToSprite(name);
    }

    /// <summary>A grey head and shoulders with a question mark: a hero the player knows nothing of yet.</summary>
    public static Sprite Unknown(string name)
    {
        var p = new SpritePainter(128, 128);
        var badge = Circle(p.Center, 62);
        var grey = Color.FromHex("#55606E");
        // The shoulders take the larger of two distances, which is inside only where both shapes
        // are. That clips the box, which reaches down to y = 142 on a canvas 128 high, to the
        // round badge.
        return p.Fill(badge, grey)
            .Fill(Outline(badge, 4), Color.White.WithAlpha(0.6f))
            .Fill(q => MathF.Max(RoundedBox(new(64, 116), new(40, 26), 20)(q), badge(q)), grey * 0.7f)
            .Fill(Circle(new(64, 58), 28), grey * 0.7f)
            .Fill(Union(Arc(new(64, 50), 11, 7, -100, 150), Segment(new(64, 62), new(64, 68), 7)), Color.White.WithAlpha(0.85f))
            .Fill(Circle(new(64, 80), 4.5f), Color.White.WithAlpha(0.85f))
            .ToSprite(name);
    }

    /// <summary>A tile's frame in a quality's colour, with a lighter inner edge.</summary>
    public static Sprite Frame(string name, Color color)
    {
        var p = new SpritePainter(120, 150);
        var card = RoundedBox(p.Center, new Vector2(58, 73), 16);
        // The fill darkens down the card from 0.55 to 0.3 of the colour; at y = 75 the factor is
        // 0.425. The clamp keeps the blend within its ends. The pale line runs 7 units inside the
        // card's edge, since its half sizes are 51 and 66 against 58 and 73.
        return p.Fill(card, q => Color.Lerp(color * 0.55f, color * 0.3f, Math.Clamp(q.Y / 150f, 0f, 1f)))
            .Fill(Outline(card, 6), color)
            .Fill(Outline(RoundedBox(p.Center, new Vector2(51, 66), 12), 2), Color.White.WithAlpha(0.35f))
            .ToSprite(name);
    }

    /// <summary>A puzzle piece in the hero's colour: a fragment towards that hero.</summary>
    public static Sprite Fragment(string name, Color color)
    {
        var p = new SpritePainter(96, 96);
        // The knobs overlap the body, the upper one reaching y = 32 where the body starts at 24.
        // Joining the shapes before outlining gives one line around the whole piece, with no seams
        // across the joins.
        var piece = Union(Union(RoundedBox(new(46, 52), new(28, 28), 8), Circle(new(46, 20), 12)), Circle(new(78, 52), 12));
        return p.Fill(piece, color).Fill(Outline(piece, 5), UiPalette.Ink.WithAlpha(0.7f)).ToSprite(name);
    }

    /// <summary>A skill's icon: a lightning bolt for a skill the player fires, a banner for one that leads troops.</summary>
    public static Sprite Skill(string name, Color color, bool fired)
    {
        var p = new SpritePainter(112, 112);
        var tile = RoundedBox(p.Center, new Vector2(52), 18);
        var sign = fired
            ? Polygon(new(62, 12), new(30, 62), new(54, 62), new(46, 100), new(82, 46), new(58, 46))
            : Union(Segment(new(34, 20), new(34, 96), 8), Polygon(new(36, 22), new(86, 34), new(36, 58)));
        // The tile fades from the full colour at the top to half of it at the bottom, and the
        // yellow sign goes on after the tile's outline.
        return p.Fill(tile, q => Color.Lerp(color, color * 0.5f, Math.Clamp(q.Y / 112f, 0f, 1f)))
            .Fill(Outline(tile, 5), Color.White.WithAlpha(0.8f))
            .Fill(sign, UiPalette.Yellow)
            .Fill(Outline(sign, 3), UiPalette.Ink.WithAlpha(0.6f))
            .ToSprite(name);
    }

    private static void AddItem(ResourceStore resources, int gameItemID, Func<string, Sprite> paint)
    {
        // The pattern fails for a missing item as well as for a null or empty path, so an item
        // without a picture path registers nothing.
        if (GameItemTools.Instance.GetGameItemByID(gameItemID) is { prefabPath.Length: > 0 } item) Add(resources, item.prefabPath, paint);
    }

    private static void Add(ResourceStore resources, string path, Func<string, Sprite> paint) =>
        resources.RegisterAsset(path, () => paint(path));
}
