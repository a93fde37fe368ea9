/*
 * Checks which picture SpriteTools and UISpriteTools load for a request, and that an unknown one
 * gives null. RegisterSprite names each sprite after its path, so comparing Name with a path shows
 * which resource was found. _made notes each sprite as it is built, which tells what was loaded
 * and in what order. Lookups by id also need JSON tables, which the tests write to the content
 * folder before they first touch SpriteTools.
 */
using Isle.Engine;
using Isle.Engine.Rendering;
using Tessaly;

namespace Isle.Game.Tests.Core.Resources;

public sealed class SpriteToolsTests : ContentTestBase
{
    /// <summary>
    /// Paths in the order their factories ran; registering a sprite does not add to it, only
    /// building one does.
    /// </summary>
    private readonly List<string> _made = new();

    private void RegisterSprite(string path) =>
        Runtime.Resources.RegisterAsset(path, () =>
        {
            _made.Add(path);
            return Sprite.Filled(path, 4, 4, Color.White);
        });

    /// <summary>
    /// Each getter is held as a function, so it runs on the instance the test passes in and not
    /// while this data is being built.
    /// </summary>
    public static TheoryData<string, Func<SpriteTools, Sprite?>> FixedSprites => new()
    {
        { "Textures/icon/100", t => t.GetGoldIconSprite() },
        { "Textures/icon/200", t => t.GetDiamondIconSprite() },
        { "Textures/icon/300", t => t.GetPowerIconSprite() },
        { "Textures/hero/hero000", t => t.GetHeroDefaultIconSprite() },
        { "Textures/hero/StarYellow", t => t.GetHeroYellowStar() },
        { "Textures/hero/StarRed", t => t.GetHeroRedStar() },
        { "Textures/BG/HeroBg_Green", t => t.GetHeroSlotBorderByAuality(1) },
        { "Textures/BG/HeroBg_Blue", t => t.GetHeroSlotBorderByAuality(2) },
        { "Textures/BG/HeroBg_Purple", t => t.GetHeroSlotBorderByAuality(3) },
        { "Textures/BG/HeroBg_Orange", t => t.GetHeroSlotBorderByAuality(4) },
        { "Textures/BG/HeroBg_Red", t => t.GetHeroSlotBorderByAuality(5) },
        { "Textures/icon/50002", t => t.GetSpriteByResourcePath("Textures/icon/50002") },
    };

    [Theory]
    [MemberData(nameof(FixedSprites))]
    public void Each_getter_gives_the_shared_sprite_of_its_path(string path, Func<SpriteTools, Sprite?> get)
    {
        RegisterSprite(path);

        var sprite = get(SpriteTools.Instance);

        Assert.Equal(path, sprite?.Name);
        // Callers share one sprite, so a change made to it through one of them shows for the
        // others.
        Assert.Same(sprite, get(SpriteTools.Instance));
        Assert.Null(SpriteTools.Instance.GetSpriteByResourcePath("Textures/icon/missing"));
    }

    /// <summary>
    /// 0 and 6 lie just outside 1 to 5, the qualities that have a border.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void A_quality_outside_A_to_SS_has_no_border_and_loads_nothing(int quality)
    {
        // With all five borders registered, an empty _made means that none was asked for, not that
        // none could be found.
        foreach (var colour in new[] { "Green", "Blue", "Purple", "Orange", "Red" }) RegisterSprite("Textures/BG/HeroBg_" + colour);

        Assert.Null(SpriteTools.Instance.GetHeroSlotBorderByAuality(quality));
        Assert.Empty(_made);
    }

    [Fact]
    public void Box_and_item_pictures_are_found_through_the_item_catalogue_and_the_treasure_table()
    {
        // A box takes two steps: treasure 303 names openIcon 80001, and item 80001 names
        // Textures/Box/open. Item 50002 needs only the second step.
        WriteResource("Json/GameItems/GameItems", """
            [{"id": 50002, "prefabPath": "Textures/icon/100"},
             {"id": 80001, "prefabPath": "Textures/Box/open"},
             {"id": 80002, "prefabPath": "Textures/Box/closed"}]
            """);
        WriteResource("Json/Treasure", """[{"id": 303, "value": "50002,1,10", "num": 1, "openIcon": 80001, "closeIcon": 80002}]""");
        RegisterSprite("Textures/icon/100");
        RegisterSprite("Textures/Box/open");
        RegisterSprite("Textures/Box/closed");
        var tools = SpriteTools.Instance;

        Assert.Equal("Textures/icon/100", tools.GetSpriteByGameItemID(50002)?.Name);
        Assert.Equal("Textures/Box/open", tools.GetBoxOpenSprite(303)?.Name);
        Assert.Equal("Textures/Box/closed", tools.GetBoxCloseSprite(303)?.Name);
        // Neither item 12345 nor box 999 is in its table, and the lookup must answer with null
        // rather than throw.
        Assert.Null(tools.GetSpriteByGameItemID(12345));
        Assert.Null(tools.GetBoxOpenSprite(999));
        Assert.Null(tools.GetBoxCloseSprite(999));
    }

    [Fact]
    public void A_heros_portrait_and_fragment_icon_are_the_game_items_its_record_names()
    {
        // The fragment item has the same id as its hero, 8010, while the portrait is item 18010.
        WriteResource("Json/GameItems/GameItems", """
            [{"id": 8010, "prefabPath": "Textures/hero/fragment8010"},
             {"id": 18010, "prefabPath": "Textures/hero/hero8010"}]
            """);
        // For hero 8010, itemId leads to the fragment picture and icon to the portrait, so mixing
        // up the two fields would fail. Hero 8020 names items 777 and 778, which the catalogue
        // above lacks.
        WriteResource("Json/hero", """[{"id": 8010, "HeroName": "甲", "itemId": 8010, "icon": 18010}, {"id": 8020, "HeroName": "乙", "itemId": 777, "icon": 778}]""");
        RegisterSprite("Textures/hero/fragment8010");
        RegisterSprite("Textures/hero/hero8010");
        var tools = SpriteTools.Instance;

        Assert.Equal("Textures/hero/hero8010", tools.GetHeroIconSprite(8010)?.Name);
        Assert.Equal("Textures/hero/fragment8010", tools.GetHeroFragmentIconSprite(8010)?.Name);
        // A hero whose items are not in the catalogue, and a hero not in the table, have none.
        Assert.Null(tools.GetHeroIconSprite(8020));
        Assert.Null(tools.GetHeroFragmentIconSprite(8020));
        Assert.Null(tools.GetHeroIconSprite(9999));
        Assert.Null(tools.GetHeroFragmentIconSprite(9999));
    }

    [Fact]
    public void The_block_slot_sprites_are_loaded_when_the_service_is_made()
    {
        // Both must be registered before Instance is first touched, because making the service
        // loads them.
        RegisterSprite("Textures/UI/blockFinish");
        RegisterSprite("Textures/UI/blockNormal");

        var tools = UISpriteTools.Instance;

        // Checked before the properties are read, so sprites loaded only on first read would fail
        // here. The order of the two loads is fixed as well.
        Assert.Equal(["Textures/UI/blockFinish", "Textures/UI/blockNormal"], _made);
        Assert.Equal("Textures/UI/blockFinish", tools.BlockSlot_blockFinish?.Name);
        Assert.Equal("Textures/UI/blockNormal", tools.BlockSlot_blockNormal?.Name);
    }
}
