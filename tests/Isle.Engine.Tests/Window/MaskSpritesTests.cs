using Isle.Engine.Ui.Raylib;

namespace Isle.Engine.Tests.Window;

/// <summary>
/// Corner masks are made only for corners that stay put: the second frame running that one is
/// asked for. A moving or growing panel asks for new corners every frame and would otherwise fill
/// the atlas with masks drawn once.
/// </summary>
public sealed class MaskSpritesTests
{
    private static readonly CornerMask Small = Mask(outer: 12);

    public static TheoryData<string, int[], bool> Askings => new()
    {
        // name, the frames (counted from 0) in which the corner is asked for, whether it is made by the last
        { "first frame", [0], false },
        { "twice in one frame", [0, 0], false },
        { "two frames running", [0, 1], true },
        { "kept after", [0, 1, 2, 5, 9], true },
        { "every other frame", [0, 2, 4, 6], false },
    };

    [Theory]
    [MemberData(nameof(Askings))]
    public void A_corner_s_mask_is_made_the_second_frame_running_it_is_asked_for(string name, int[] frames, bool made)
    {
        var masks = new MaskSprites<CornerMask>();
        var ready = false;
        var frame = 0;
        foreach (var at in frames)
        {
            for (; frame < at; frame++) masks.EndFrame();
            ready = masks.TryGet(Small, out var sprite);
            Assert.True(ready == (sprite != null), $"{name}: a made mask of a real corner has a sprite");
        }
        Assert.True(made == ready, name);
    }

    [Fact]
    public void A_corner_too_big_for_the_atlas_is_never_made_and_one_that_covers_no_pixel_is_made_empty()
    {
        var masks = new MaskSprites<CornerMask>();
        var huge = Mask(outer: MaskSprites<CornerMask>.LargestSide + 10);
        var speck = Mask(outer: 0.01f);
        for (var frame = 0; frame < 3; frame++)
        {
            masks.TryGet(huge, out _);
            masks.TryGet(speck, out _);
            masks.EndFrame();
        }

        Assert.False(masks.TryGet(huge, out _));
        Assert.True(masks.TryGet(speck, out var nothing));
        Assert.Null(nothing);
    }

    [Fact]
    public void Masks_long_unasked_for_are_let_go_and_those_still_drawn_kept()
    {
        var masks = new MaskSprites<CornerMask>();
        var other = Mask(outer: 20);
        var passing = Mask(outer: 30);
        for (var frame = 0; frame < 700; frame++)
        {
            if (frame < 2) masks.TryGet(other, out _);
            masks.TryGet(Small, out _);
            masks.EndFrame();
        }
        masks.TryGet(passing, out _);

        Assert.Equal(2, masks.Count);
        Assert.True(masks.TryGet(Small, out _));
        masks.EndFrame();
        Assert.True(masks.TryGet(passing, out _));
    }

    private static CornerMask Mask(float outer) =>
        new(Corner.TopLeft, 0.5f, 0.25f, outer, 0);
}
