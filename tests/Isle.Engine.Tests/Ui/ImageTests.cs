/*
 * Checks how an image holds its fill amount, size and grey state, and how a partly filled image is
 * cut to shape. The image tests put one control on a new canvas and read back the component or,
 * through DrawnImage, the item a draw list makes of it. The geometry tests need no canvas: they
 * hand an ImageFill straight to FillGeometry and measure the result in a unit square whose y axis
 * points up.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Ui;

namespace Isle.Engine.Tests.Ui;

public sealed class ImageTests : UiTest
{
    /// <summary>
    /// NaN needs its own case: comparisons with NaN are false, so a plain clamp by comparison would
    /// let it through.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void The_fill_amount_stays_between_zero_and_one(float set, float expected)
    {
        var image = AddImage(Child(NewCanvas(), "img_HeroCD", Vector2.Zero, new Vector2(100, 100)));

        image.FillAmount = set;

        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void Native_size_is_the_sprite_in_pixels_even_for_a_stretched_image()
    {
        var rect = Child(NewCanvas(), "img_Icon", Vector2.Zero, Vector2.Zero);
        // Stretched, the size delta is added to the parent's size, so writing 64 × 32 straight
        // into it would give 1144 × 1952 on the 1080 × 1920 canvas.
        rect.StretchToParent();
        var image = AddImage(rect);
        image.Sprite = Sprite.Filled("icon", 64, 32, Color.White);

        image.SetNativeSize();

        Assert.Equal(new Vector2(64, 32), rect.GetCanvasRect().Size);
    }

    [Fact]
    public void The_grey_material_marks_an_image_as_grey_until_it_is_cleared()
    {
        var image = AddImage(Child(NewCanvas(), "img_CreatArmyIcon", Vector2.Zero, new Vector2(100, 100)));

        image.Material = Image.CreateGreyMaterial();
        Assert.True(image.IsGrey);
        Assert.True(DrawnImage().Grey);

        image.Material = null;
        Assert.False(DrawnImage().Grey);
    }

    /// <summary>
    /// Origin 0 starts at the left or bottom edge, origin 1 at the right or top: 0.3 from the right
    /// covers x from 1 - 0.3 = 0.7 to 1.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.3f, 0f, 0f, 0.3f, 1f)]
    [InlineData(FillMethod.Horizontal, 1, 0.3f, 0.7f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, 0, 0.6f, 0f, 0f, 1f, 0.6f)]
    [InlineData(FillMethod.Vertical, 1, 0.6f, 0f, 0.4f, 1f, 1f)]
    public void A_straight_fill_uncovers_a_band_from_its_origin(FillMethod method, int origin, float amount, float minX, float minY, float maxX, float maxY)
    {
        var (min, max) = FillGeometry.LinearPart(new ImageFill(method, amount, origin, true));

        Assert.Equal(minX, min.X, 4);
        Assert.Equal(minY, min.Y, 4);
        Assert.Equal(maxX, max.X, 4);
        Assert.Equal(maxY, max.Y, 4);
    }

    /// <summary>
    /// The partial amounts are multiples of an eighth of a turn, where the swept area equals the
    /// amount: an eighth is a triangle with legs of 0.5, so 0.5 × 0.5 / 2 = 0.125.
    /// </summary>
    [Theory]
    [InlineData(2, true, 0.25f, 0.25f)]
    [InlineData(2, false, 0.25f, 0.25f)]
    [InlineData(0, true, 0.5f, 0.5f)]
    [InlineData(1, true, 0.125f, 0.125f)]
    [InlineData(3, false, 1f, 1f)]
    [InlineData(2, true, 0f, 0f)]
    public void A_radial_fill_sweeps_the_share_of_the_square_it_is_filled_to(int origin, bool clockwise, float amount, float area)
    {
        var fan = FillGeometry.RadialFan(new ImageFill(FillMethod.Radial360, amount, origin, clockwise));

        Assert.Equal(area, FanArea(fan), 3);
    }

    [Fact]
    public void A_quarter_from_the_top_clockwise_covers_the_upper_right_quarter()
    {
        var fan = FillGeometry.RadialFan(new ImageFill(FillMethod.Radial360, 0.25f, 2, Clockwise: true));

        Assert.All(fan, p => Assert.True(p.X >= 0.5f - 1e-4f && p.Y >= 0.5f - 1e-4f, $"{p} is outside the upper-right quarter"));
    }

    private static ImageDrawItem DrawnImage()
    {
        var list = new UiDrawList();
        list.Build(Runtime.Scene, new CanvasScaler(1080, 1920));
        // Single throws unless the scene draws exactly one item, so a caller must have just one
        // image.
        return Assert.IsType<ImageDrawItem>(list.Items.Single());
    }

    /// <summary>
    /// Sums the triangles that share the fan's first point, each half a cross product. Abs accepts
    /// either winding, and fewer than three points give 0.
    /// </summary>
    private static float FanArea(List<Vector2> fan)
    {
        var area = 0f;
        for (var i = 1; i + 1 < fan.Count; i++)
        {
            var a = fan[i] - fan[0];
            var b = fan[i + 1] - fan[0];
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) / 2;
        }
        return area;
    }
}
