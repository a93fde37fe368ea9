/*
 * Checks how columns, rows and grids place their children, and how a fitted box follows its
 * content. The constructor makes one box, each test adds a layout component and children through
 * Row, and LayoutRebuilder.Rebuild must run before the rectangles are read. The last test leaves
 * that call out and lets the draw list do the layout. Canvas y points up, so a layout that runs
 * downwards starts from YMax, here 900.
 */
using System.Numerics;
using Isle.Engine.Scene;
using Isle.Engine.Ui;

namespace Isle.Engine.Tests.Ui;

public sealed class LayoutGroupTests : UiTest
{
    /// <summary>A 600 × 400 box whose upper-left corner is at canvas (100, 900).</summary>
    private readonly RectTransform _box;

    public LayoutGroupTests()
    {
        _box = Child(NewCanvas(), "con_Box", Vector2.Zero, new Vector2(600, 400));
        _box.Anchor(Vector2.Zero, Vector2.Zero, new Vector2(100, 500), new Vector2(600, 400));
    }

    /// <summary>
    /// The two rows and their gap are 155 tall in the 360 units left by the padding. Middle puts
    /// half the spare 205 above them: 880 - 102.5 = 777.5. Lower ends at 520, so the top is 520 +
    /// 155 = 675. Across, centred is 110 + (580 - 300) / 2 = 250, and right is 690 - 300 = 390.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 110, 880)]
    [InlineData(TextAnchor.UpperCenter, 250, 880)]
    [InlineData(TextAnchor.MiddleRight, 390, 777.5f)]
    [InlineData(TextAnchor.LowerCenter, 250, 675)]
    public void A_column_stacks_its_children_downwards_within_padding_and_aligned(TextAnchor alignment, float firstLeft, float firstTop)
    {
        var group = _box.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(10, 10, 20, 20);
        group.Spacing = 5;
        group.ChildAlignment = alignment;
        var a = Row("a", new Vector2(300, 100));
        var b = Row("b", new Vector2(300, 50));

        LayoutRebuilder.Rebuild(_box);

        var first = a.GetCanvasRect();
        Assert.Equal((firstLeft, firstTop), (first.X, first.YMax));
        var second = b.GetCanvasRect();
        // The second row starts one row height and one gap lower: 100 + 5.
        Assert.Equal((firstLeft, firstTop - 105), (second.X, second.YMax));
        Assert.Equal(new Vector2(300, 50), second.Size);
    }

    [Fact]
    public void A_row_places_children_left_to_right_and_skips_inactive_ones()
    {
        var group = _box.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 10;
        group.ChildAlignment = TextAnchor.MiddleLeft;
        var a = Row("a", new Vector2(100, 40));
        var hidden = Row("hidden", new Vector2(100, 40));
        hidden.GameObject.SetActive(false);
        var b = Row("b", new Vector2(50, 80));

        LayoutRebuilder.Rebuild(_box);

        // Both are centred on the box's middle, y 700: 40 tall starts at 680, 80 tall at 660. The
        // second starts at 100 + 100 + 10 = 210; had the hidden one kept its place, it would be
        // 320.
        Assert.Equal(new UiRect(100, 680, 100, 40), a.GetCanvasRect());
        Assert.Equal(new UiRect(210, 660, 50, 80), b.GetCanvasRect());
    }

    [Fact]
    public void A_grid_fills_rows_of_fixed_columns_and_sizes_every_child_to_its_cell()
    {
        var grid = _box.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(10, 20);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        var cells = Enumerable.Range(0, 5).Select(i => Row($"cell{i}", new Vector2(30, 30))).ToList();

        LayoutRebuilder.Rebuild(_box);

        // Columns repeat every 110 units and rows every 120. The fifth cell is the second of the
        // second row: x 100 + 110, bottom edge 800 - 120. The children's own 30 × 30 is
        // overridden.
        Assert.Equal(new UiRect(100, 800, 100, 100), cells[0].GetCanvasRect());
        Assert.Equal(new UiRect(320, 800, 100, 100), cells[2].GetCanvasRect());
        Assert.Equal(new UiRect(210, 680, 100, 100), cells[4].GetCanvasRect());
    }

    [Fact]
    public void A_flexible_grid_takes_as_many_columns_as_fit()
    {
        var grid = _box.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(150, 100);
        grid.Spacing = new Vector2(10, 0);
        var cells = Enumerable.Range(0, 4).Select(i => Row($"cell{i}", Vector2.One)).ToList();

        LayoutRebuilder.Rebuild(_box);

        // 3 × 150 + 2 × 10 = 470 fits in 600; a fourth column would need 630.
        Assert.Equal(100f, cells[3].GetCanvasRect().X);
        // The fourth cell opens the second row, 100 units lower as there is no vertical gap.
        Assert.Equal(800f, cells[3].GetCanvasRect().YMax);
    }

    [Fact]
    public void A_fitted_column_grows_with_its_rows_from_its_pivot()
    {
        var group = _box.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10;
        group.Padding = new RectOffset(0, 0, 5, 5);
        // With the pivot on the top edge, a change of height moves the bottom edge and leaves the
        // top at 900. The position is set again because it refers to the pivot.
        _box.Pivot = new Vector2(0, 1);
        _box.AnchoredPosition = new Vector2(100, 900);
        var fitter = _box.GameObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 6; i++) Row($"row{i}", new Vector2(600, 100));

        LayoutRebuilder.Rebuild(_box);

        var rect = _box.GetCanvasRect();
        Assert.Equal(6 * 100 + 5 * 10 + 10, rect.Height);
        Assert.Equal(900f, rect.YMax);
        // The horizontal fit is left unset, so the width stays as it was.
        Assert.Equal(600f, rect.Width);
    }

    [Fact]
    public void The_canvas_applies_its_layouts_before_drawing()
    {
        _box.GameObject.AddComponent<VerticalLayoutGroup>();
        var a = Row("a", new Vector2(100, 100));
        AddImage(a);

        var list = new UiDrawList();
        list.Build(Runtime.Scene, new CanvasScaler(1080, 1920));

        // Screen y runs down from the top of the 1920-unit canvas: the child's top at 900 becomes
        // 1920 - 900 = 1020.
        Assert.Equal(new ScreenRect(100, 1020, 100, 100), list.Items.Single().Rect);
    }

    /// <summary>
    /// Gives the child a size but no position, which is left to the layout group. Children are laid
    /// out in the order they are added.
    /// </summary>
    private RectTransform Row(string name, Vector2 size)
    {
        var rect = RectTransform.Of(new GameObject(name));
        rect.Transform.SetParent(_box.Transform, worldPositionStays: false);
        rect.SizeDelta = size;
        return rect;
    }
}
