/*
 * Checks where a control lands on the canvas from its anchors, pivot, position, size and its
 * parents' scale, and how the canvas maps to a window. Most tests place a parent at a known
 * rectangle with ParentAt, change a child and compare its canvas rectangle through AssertRect. The
 * last test works on CanvasScaler alone. Rectangles are given by their lower-left corner with y
 * pointing up, while window pixels count down from the top.
 */
using System.Numerics;
using Isle.Engine.Scene;
using Isle.Engine.Ui;

namespace Isle.Engine.Tests.Ui;

public sealed class RectTransformTests : UiTest
{
    /// <summary>Inside a 1000 × 500 parent whose lower-left corner is at canvas (40, 60).</summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, UiRect> Placements => new()
    {
        // anchor min, anchor max, pivot, anchored position, size delta → rectangle on the canvas
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), new UiRect(440, 260, 200, 100) },
        { new(0, 0), new(0, 0), new(0, 0), new(10, 20), new(200, 100), new UiRect(50, 80, 200, 100) },
        { new(1, 1), new(1, 1), new(1, 1), new(-10, -20), new(200, 100), new UiRect(830, 440, 200, 100) },
        { new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), new(0, -30), new(840, 140), new UiRect(120, 390, 840, 140) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new UiRect(40, 60, 1000, 500) },
        // stretched with a notch margin: 90 units off the top edge
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, -45), new(0, -90), new UiRect(40, 60, 1000, 410) },
        // stretched across, fixed height at the bottom
        { new(0, 0), new(1, 0), new(0.5f, 0), new(0, 5), new(-100, 80), new UiRect(90, 65, 900, 80) },
    };

    /// <summary>
    /// Size is the anchors' span plus the size delta, and the anchored position offsets the pivot
    /// from its place in that span. In the last case the width is 1000 - 100 = 900, the pivot sits
    /// at x 40 + 500 = 540, so the left edge is 540 - 450 = 90, and the bottom is 60 + 5 = 65.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void A_rectangle_is_placed_from_its_anchors_pivot_position_and_size(
        Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta, UiRect expected)
    {
        var parent = ParentAt(new UiRect(40, 60, 1000, 500));
        var child = Child(parent, "child", Vector2.Zero, Vector2.One);
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.Pivot = pivot;
        child.AnchoredPosition = position;
        child.SizeDelta = sizeDelta;

        AssertRect(expected, child.GetCanvasRect());
    }

    [Fact]
    public void Offsets_move_the_edges_and_keep_the_others()
    {
        var parent = ParentAt(new UiRect(0, 0, 1000, 500));
        var child = Child(parent, "child", Vector2.Zero, Vector2.One);
        child.StretchToParent();
        // An uneven pivot shows that the offsets speak of edges: moving one must leave the
        // opposite edge alone wherever the pivot is.
        child.Pivot = new Vector2(0.3f, 0.8f);

        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-30, -40);

        // Width is 1000 - 10 - 30 = 960 and height 500 - 20 - 40 = 440; a negative upper offset
        // pulls the edge inwards.
        AssertRect(new UiRect(10, 20, 960, 440), child.GetCanvasRect());
        Assert.Equal(new Vector2(10, 20), child.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), child.OffsetMax);
    }

    [Fact]
    public void A_scaled_parent_scales_its_children_about_its_pivot()
    {
        var parent = ParentAt(new UiRect(0, 0, 400, 200));
        parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var child = Child(parent, "child", new Vector2(100, 0), new Vector2(100, 100));

        // The parent shrinks about its centre (200, 100) to 200 × 100; the child's centre is 50 units right of it.
        AssertRect(new UiRect(100, 50, 200, 100), parent.GetCanvasRect());
        AssertRect(new UiRect(225, 75, 50, 50), child.GetCanvasRect());
    }

    [Fact]
    public void Moving_the_transform_moves_the_control()
    {
        var parent = ParentAt(new UiRect(0, 0, 400, 200));
        var child = Child(parent, "child", Vector2.Zero, new Vector2(100, 100));

        // Local position and anchored position describe the same placement, so a change to one
        // must show in the other. The child starts at y 50 and ends at 58.
        child.Transform.LocalPosition += new Vector3(0, 8, 0);

        Assert.Equal(new Vector2(0, 8), child.AnchoredPosition);
        AssertRect(new UiRect(150, 58, 100, 100), child.GetCanvasRect());
    }

    [Fact]
    public void A_canvas_fills_the_reference_canvas_and_an_object_without_a_rectangle_lets_it_through()
    {
        var canvas = NewCanvas();
        // The holder is a plain object with no RectTransform, so the child must take its parent
        // rectangle from the canvas further up.
        var holder = new GameObject("con_Holder");
        holder.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        var child = RectTransform.Of(new GameObject("child"));
        child.Transform.SetParent(holder.Transform, worldPositionStays: false);
        child.StretchToParent();

        AssertRect(new UiRect(0, 0, 1080, 1920), canvas.RectTransform.GetCanvasRect());
        AssertRect(new UiRect(0, 0, 1080, 1920), child.GetCanvasRect());
    }

    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920. At 1280 × 960 that is 0.5, so
    /// the canvas is 540 pixels wide and leaves (1280 - 540) / 2 = 370 on each side. At 540 × 1200
    /// it is again 0.5, and the canvas grows to 1200 / 0.5 = 2400 units.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 0, 1920)]
    [InlineData(1280, 960, 0.5f, 370, 1920)]
    [InlineData(540, 1200, 0.5f, 0, 2400)]
    [InlineData(1080, 2340, 1f, 0, 2340)]
    public void The_canvas_is_scaled_uniformly_centred_across_and_grown_to_a_taller_window(int width, int height, float scale, float barX, float canvasHeight)
    {
        var scaler = new CanvasScaler(width, height);

        Assert.Equal(scale, scaler.Scale, 3);
        Assert.Equal(new UiRect(0, 0, 1080, canvasHeight), scaler.CanvasRect);
        // The canvas's top runs along the window's top, its bottom along the window's bottom.
        Assert.Equal(new Vector2(barX, 0), scaler.ToScreen(new Vector2(0, canvasHeight)));
        Assert.Equal(new Vector2(barX + 1080 * scale, height), scaler.ToScreen(new Vector2(1080, 0)));
        // The way back takes off the side bar, divides by the scale and flips y: at 540 × 960,
        // pixel (270, 240) is canvas (540, 1920 - 480).
        var back = scaler.ToCanvas(new Vector2(barX + 270, 240));
        Assert.Equal(270f / scale, back.X, 3);
        Assert.Equal(canvasHeight - 240f / scale, back.Y, 3);
    }

    /// <summary>
    /// Anchored to the lower-left corner, so the surrounding size plays no part and canvas
    /// coordinates can be used as they are. The pivot is the centre, which the scaling test depends
    /// on.
    /// </summary>
    private static RectTransform ParentAt(UiRect rect)
    {
        var parent = RectTransform.Of(new GameObject("parent"));
        parent.Anchor(Vector2.Zero, new Vector2(0.5f), rect.Center, rect.Size);
        return parent;
    }

    /// <summary>
    /// Compares to three decimals, as anchors and scales such as 0.3 leave rounding errors.
    /// </summary>
    private static void AssertRect(UiRect expected, UiRect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
