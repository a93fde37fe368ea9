/*
 * Checks a vertical list by dragging, clicking, turning the wheel and setting its position, mostly
 * by reading where the content's top edge ends up. The constructor builds a masked viewport over a
 * column that a layout group and a size fitter make as tall as its rows. That leaves 1000 - 400 =
 * 600 units to scroll, so the top moves between 1160, the start of the list, and 1760, its end.
 */
using System.Numerics;
using Isle.Engine.Scene;
using Isle.Engine.Ui;

namespace Isle.Engine.Tests.Ui;

public sealed class ScrollRectTests : UiTest
{
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;
    private readonly List<Button> _rows = new();

    /// <summary>
    /// A 600 × 400 viewport centred on the canvas (y 760 to 1160) over a column of ten 100-unit rows
    /// (1000 units tall), its top at the viewport's top.
    /// </summary>
    public ScrollRectTests()
    {
        var view = Child(NewCanvas(), "con_List", Vector2.Zero, new Vector2(600, 400));
        AddImage(view);
        view.GameObject.AddComponent<RectMask2D>();
        _content = Child(view, "Content", Vector2.Zero, new Vector2(600, 0));
        // Anchor and pivot are both at the top centre, so the content grows downwards from the
        // viewport's top edge when its rows give it a height.
        _content.Anchor(new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(600, 0));
        _content.GameObject.AddComponent<VerticalLayoutGroup>();
        _content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 10; i++)
        {
            var row = RectTransform.Of(new GameObject($"btn_Row{i}"));
            row.Transform.SetParent(_content.Transform, worldPositionStays: false);
            row.SizeDelta = new Vector2(600, 100);
            AddImage(row);
            _rows.Add(row.GameObject.AddComponent<Button>());
        }
        _scroll = view.GameObject.AddComponent<ScrollRect>();
        _scroll.Content = _content;
        _scroll.Horizontal = false;
        // The content has height 0 until its layout has run, so frames pass before a test scrolls
        // it.
        Frames();
    }

    private float ContentTop => _content.GetCanvasRect().YMax;

    [Fact]
    public void Dragging_moves_the_content_with_the_finger()
    {
        Drag(from: 800, to: 1050);

        Assert.Equal(1160f + 250f, ContentTop, 2);
    }

    /// <summary>
    /// Dragging down at the start moves nothing. Dragging up by 1100 stops after the 600 units
    /// there are. The normalized position counts from the bottom, 1 at the start of the list and 0
    /// at its end.
    /// </summary>
    [Theory]
    [InlineData(900, 300, 1160)]
    [InlineData(800, 1900, 1760)]
    public void The_content_cannot_be_pulled_past_either_end(float from, float to, float expectedTop)
    {
        Drag(from, to);

        Assert.Equal(expectedTop, ContentTop, 2);
        Assert.Equal(expectedTop == 1160 ? 1f : 0f, _scroll.NormalizedPosition.Y, 3);
    }

    [Fact]
    public void Dragging_the_list_does_not_click_the_row_it_started_on()
    {
        var clicks = 0;
        foreach (var row in _rows) row.OnClick.AddListener(() => clicks++);

        // A downward drag at the start of the list leaves it in place, so the click at 1100 still
        // hits row 0 and is the one click counted.
        Drag(from: 1100, to: 900);
        ClickAt(new Vector2(540, 1100));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Rows_scrolled_out_of_the_viewport_can_be_neither_seen_nor_pressed()
    {
        var clicks = new List<int>();
        for (var i = 0; i < _rows.Count; i++)
        {
            // The loop variable is shared by the closures, so each listener needs its own copy to
            // report its own row.
            var index = i;
            _rows[i].OnClick.AddListener(() => clicks.Add(index));
        }

        // Row 4 lies just below the viewport (its top at 760), where the canvas shows nothing.
        ClickAt(new Vector2(540, 700));
        var list = new UiDrawList();
        list.Build(Runtime.Scene, new CanvasScaler(1080, 1920));

        Assert.Empty(clicks);
        // Four 100-unit rows fill the 400-unit viewport; the other six must not reach the draw
        // list at all.
        Assert.Equal(4, list.Items.Count(i => i.Source.Name.StartsWith("btn_Row", StringComparison.Ordinal)));
        Assert.All(list.Items.Where(i => i.Source.Name.StartsWith("btn_Row", StringComparison.Ordinal)),
            i => Assert.Equal(new ScreenRect(240, 760, 600, 400), i.Clip));
    }

    [Fact]
    public void The_normalized_position_scrolls_to_the_bottom_and_back()
    {
        _scroll.NormalizedPosition = new Vector2(0, 0);
        Assert.Equal(1760f, ContentTop, 2);

        // Halfway is 1160 + 0.5 × 600 = 1460.
        _scroll.NormalizedPosition = new Vector2(0, 0.5f);
        Assert.Equal(1460f, ContentTop, 2);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_pointer()
    {
        // The pointer takes window coordinates, hence the conversion. It just rests over the list:
        // no press is needed to scroll.
        Runtime.Input.MovePointer(Screen(Middle));
        Script.Scroll(-1);
        Frames();

        Assert.Equal(1160f + _scroll.ScrollSensitivity, ContentTop, 2);
    }

    /// <summary>
    /// Drags along the canvas's centre line in two equal steps. The content is expected to follow
    /// the whole way from the press, with no distance lost before the drag begins.
    /// </summary>
    private void Drag(float from, float to)
    {
        PressAt(new Vector2(540, from));
        MoveTo(new Vector2(540, (from + to) / 2));
        MoveTo(new Vector2(540, to));
        ReleaseAt(new Vector2(540, to));
    }
}
