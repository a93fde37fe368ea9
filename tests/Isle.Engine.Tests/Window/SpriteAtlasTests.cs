/*
 * Checks how sprites are packed into shared texture pages and drawn from there. AtlasLayout picks
 * a page and a spot, counting a one-pixel border on each side of the sprite; AtlasPacker finds
 * places within one room and adds no border. The other tests cover the border's pixels, the map
 * from a sprite's unit square to its page, and the room a font's texture leaves. The order of
 * Place calls matters, as each place depends on those taken before.
 */
using Isle.Engine.Ui.Raylib;
using Raylib_cs;

namespace Isle.Engine.Tests.Window;

public sealed class SpriteAtlasTests
{
    /// <summary>Sizes of sprites the game shows, the big backgrounds among them, and a few odd ones.</summary>
    private static readonly (int Width, int Height)[] GameSprites =
    [
        (270, 480), (270, 480), (170, 210), (170, 170), (160, 140), (128, 128), (128, 128), (120, 150), (120, 150),
        (120, 120), (120, 120), (96, 96), (96, 96), (96, 96), (88, 88), (72, 72), (72, 72), (64, 64), (64, 64),
        (2, 2), (1, 1), (1, 300), (300, 1), (37, 510), (510, 13),
    ];

    [Fact]
    public void Every_sprite_and_every_page_s_white_patch_gets_a_place_of_its_own_inside_a_page()
    {
        var layout = new AtlasLayout(pageSize: 512, largestPacked: 512);
        var spots = GameSprites.Concat(GameSprites).Select(s => layout.Place(s.Width, s.Height)!.Value).ToList();
        spots.AddRange(Enumerable.Range(0, layout.PageCount).Select(layout.WhiteOn));

        Assert.True(layout.PageCount > 1);
        Assert.All(spots, s => Assert.True(s is { X: >= 0, Y: >= 0 } && s.X + s.Width + 2 <= 512 && s.Y + s.Height + 2 <= 512 && s.Page < layout.PageCount));
        for (var i = 0; i < spots.Count; i++)
        for (var j = i + 1; j < spots.Count; j++)
            Assert.False(spots[i].Page == spots[j].Page && Overlap(spots[i].Block, spots[j].Block), $"sprites {i} and {j} overlap");
    }

    [Theory]
    [InlineData(510, 510, true)]
    [InlineData(511, 10, false)]
    [InlineData(10, 511, false)]
    [InlineData(2000, 2000, false)]
    [InlineData(0, 10, false)]
    public void A_sprite_too_big_for_a_page_gets_no_place(int width, int height, bool packed)
    {
        // The limit counts the border: 510 + 2 = 512 still fits, 511 + 2 = 513 does not, though
        // the page is 1024 wide. A width of 0 gets no place either.
        Assert.Equal(packed, new AtlasLayout(pageSize: 1024, largestPacked: 512).Place(width, height) != null);
    }

    [Fact]
    public void A_full_page_sends_the_next_sprite_to_a_new_one_and_a_later_small_one_back_to_the_room_left()
    {
        var layout = new AtlasLayout(pageSize: 64, largestPacked: 64);

        // With borders, the wide sprite takes 60 × 32 and ends at 4 + 60 = 64, the page's edge.
        // The tall one needs 42 rows where 32 are left, so it opens page 1; the small one, 22 ×
        // 22, still fits under the wide one at row 32.
        var wide = layout.Place(58, 30)!.Value;
        var tall = layout.Place(40, 40)!.Value;
        var small = layout.Place(20, 20)!.Value;

        // Each page starts with its 4 × 4 white patch (2 × 2 inside its border) at the top left.
        Assert.Equal((0, 4, 0), (wide.Page, wide.X, wide.Y));
        Assert.Equal((1, 4, 0), (tall.Page, tall.X, tall.Y));
        Assert.Equal((0, 0, 32), (small.Page, small.X, small.Y));
        Assert.Equal((1, 0, 0), (layout.WhiteOn(1).Page, layout.WhiteOn(1).X, layout.WhiteOn(1).Y));
    }

    [Fact]
    public void Sprites_fill_the_room_a_shared_first_page_leaves_before_taking_pages_of_their_own()
    {
        var layout = new AtlasLayout(pageSize: 64, largestPacked: 64, firstPageRoom: new AtlasRoom(34, 18, 30, 46));

        // The room spans x 34 to 64, its white patch first. The 22 × 22 block goes right of the
        // patch at 34 + 4 = 38, the 42-wide one exceeds the room's 30, and the last lands below
        // the first at 18 + 22 = 40.
        var first = layout.Place(20, 20)!.Value;
        var tooWideForTheRoom = layout.Place(40, 10)!.Value;
        var second = layout.Place(20, 20)!.Value;

        Assert.True(layout.FirstPageShared);
        Assert.Equal((0, 34, 18), (layout.WhiteOn(0).Page, layout.WhiteOn(0).X, layout.WhiteOn(0).Y));
        Assert.Equal((0, 38, 18), (first.Page, first.X, first.Y));
        Assert.Equal((1, 4, 0), (tooWideForTheRoom.Page, tooWideForTheRoom.X, tooWideForTheRoom.Y));
        Assert.Equal((0, 34, 40), (second.Page, second.X, second.Y));
    }

    [Fact]
    public void Small_sprites_stack_in_the_room_beside_a_tall_one_and_fill_the_page_without_overlapping()
    {
        // A room 40 wide and 40 tall: a sprite as tall as the room, then sixteen small ones.
        var packer = new AtlasPacker(new AtlasRoom(8, 4, 40, 40));
        Assert.True(packer.TryPlace(8, 40, out var tall));
        var small = new List<(int X, int Y)>();
        for (var i = 0; i < 16; i++)
        {
            Assert.True(packer.TryPlace(8, 10, out var at), $"small sprite {i} found no room");
            small.Add(at);
        }

        Assert.Equal((8, 4), tall);
        Assert.Equal((16, 4), small[0]);
        Assert.Equal((16, 14), small[4]);
        Assert.All(small, s => Assert.True(s is { X: >= 16, Y: >= 4 } && s.X + 8 <= 48 && s.Y + 10 <= 44));
        Assert.Equal(16, small.Distinct().Count());
        // The room is full: 8 × 40 + 16 × 80 = 1600 = 40 × 40.
        Assert.False(packer.TryPlace(1, 1, out _));
    }

    [Fact]
    public void The_border_repeats_the_opposite_edges_as_a_texture_of_its_own_would()
    {
        // 2 × 2 pixels: a b / c d, each pixel's four bytes all its letter.
        byte[] picture = [.. Pixel('a'), .. Pixel('b'), .. Pixel('c'), .. Pixel('d')];

        var bordered = WrappedBorder.Around(picture, 2, 2);

        Assert.Equal(4 * 4 * 4, bordered.Length);
        Assert.All(bordered.Chunk(4), p => Assert.All(p, b => Assert.Equal(p[0], b)));
        var letters = bordered.Chunk(4).Select(p => (char)p[0]).ToArray();
        // Rows and columns wrap round: above a b comes the bottom row c d, with d before it and c
        // after it, giving d c d c.
        Assert.Equal("dcdc" + "baba" + "dcdc" + "baba", new string(letters));
    }

    [Fact]
    public void A_packed_sprite_maps_its_unit_square_onto_its_own_pixels_of_the_page()
    {
        var spot = new AtlasSpot(0, 8, 16, 30, 40);
        var region = new SpriteRegion(new Texture2D { Width = 1024, Height = 512 }, spot.Inner);

        Assert.Equal((9f / 1024, 17f / 512), region.TexCoord(0, 0));
        Assert.Equal((39f / 1024, 57f / 512), region.TexCoord(1, 1));
        // The picture starts one pixel in, at (9, 17); a quarter of its width of 30 is 7.5, and
        // the other three quarters are 22.5.
        Assert.Equal(new Rectangle(9 + 7.5f, 17, 22.5f, 20), region.Part(0.25f, 0, 1, 0.5f));
    }

    /// <summary>
    /// The room's top is the last row's top less the padding, 22 - 4 = 18, and it stops at 63 both
    /// ways. Its left is the furthest padded glyph edge plus one: 32 + 4 + 1 = 37. A glyph above
    /// counts only if its padding reaches 18: 4 + 10 + 4 does, 4 + 9 + 4 = 17 does not, which
    /// leaves 30 + 4 + 1 = 35.
    /// </summary>
    public static TheoryData<string, Rectangle[], int[]?> FontTextures => new()
    {
        // Two rows of glyphs 4 texels apart from everything (the padding): the room starts right of the
        // last row and a texel past the row above's padding, and leaves the bottom row and right column clear.
        { "two rows", [new(4, 4, 10, 10), new(22, 4, 10, 10), new(4, 22, 10, 10), new(22, 22, 8, 10)], new[] { 37, 18, 26, 45 } },
        { "a glyph of the row above hangs low", [new(4, 4, 10, 10), new(40, 4, 10, 16), new(4, 22, 10, 10)], new[] { 55, 18, 8, 45 } },
        { "the row above ends a texel short of the room", [new(4, 4, 10, 9), new(22, 4, 10, 9), new(4, 22, 10, 10), new(22, 22, 8, 10)], new[] { 35, 18, 28, 45 } },
        { "the last row reaches the right edge", [new(4, 4, 10, 10), new(4, 22, 56, 10)], null },
        { "no glyphs", [], null },
    };

    [Theory]
    [MemberData(nameof(FontTextures))]
    public void Sprites_go_beside_the_font_s_last_row_of_glyphs_clear_of_their_padding(string fixture, Rectangle[] glyphs, int[]? expected)
    {
        var room = FontAtlasRoom.Of(glyphs, padding: 4, width: 64, height: 64);

        var wanted = expected is [var x, var y, var w, var h] ? new AtlasRoom(x, y, w, h) : (AtlasRoom?)null;
        Assert.True(wanted == room, $"{fixture}: {room}");
    }

    private static byte[] Pixel(char letter) => [(byte)letter, (byte)letter, (byte)letter, (byte)letter];

    /// <summary>
    /// Strict comparisons let blocks share an edge: one ending at x 4 and one starting there do not
    /// overlap.
    /// </summary>
    private static bool Overlap(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
