/*
 * Checks what UiDrawList makes of a scene: which graphics get an item, in what order, and with
 * what colour, size and identity. Tests build canvases with the base class's helpers; those on
 * order, fading and size then call the local Build, which uses a new list and returns its items.
 * The test of changed and unchanged graphics keeps one list over two builds, since it compares one
 * frame's items with the next's.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;

namespace Isle.Engine.Tests.Ui;

public sealed class UiDrawListTests : UiTest
{
    [Fact]
    public void Canvases_draw_by_sort_order_and_each_tree_parents_first_then_siblings_in_order()
    {
        // Made first but with the higher sort order, 10 against 0, so its image must come last.
        var popup = NewCanvas("popup", sortOrder: 10);
        AddImage(Child(popup, "img_Popup", Vector2.Zero, new Vector2(10, 10)));
        var hud = NewCanvas("hud");
        var panel = Child(hud, "img_Panel", Vector2.Zero, new Vector2(10, 10));
        AddImage(panel);
        AddText(Child(panel, "txt_Title", Vector2.Zero, new Vector2(10, 10)), "标题");
        AddImage(Child(hud, "img_Later", Vector2.Zero, new Vector2(10, 10)));

        Assert.Equal(["img_Panel", "txt_Title", "img_Later", "img_Popup"], Build().Select(i => i.Source.Name));
    }

    [Fact]
    public void Canvases_of_one_sort_order_draw_in_hierarchy_order_whatever_order_they_came_in()
    {
        var first = new GameObject("first");
        var second = new GameObject("second");
        var onSecond = NewCanvas("onSecond");
        onSecond.Transform.SetParent(second.Transform);
        var inner = new GameObject("inner");
        inner.Transform.SetParent(first.Transform);
        var underInner = NewCanvas("underInner");
        underInner.Transform.SetParent(inner.Transform);
        var onFirst = NewCanvas("onFirst");
        onFirst.Transform.SetParent(first.Transform);
        // Moves onFirst ahead of inner, so a walk down the hierarchy meets onFirst, underInner,
        // onSecond: the reverse of the order in which the canvases were made.
        onFirst.Transform.SetSiblingIndex(0);
        foreach (var canvas in new[] { onSecond, underInner, onFirst })
            AddImage(Child(canvas, "img_" + canvas.Name, Vector2.Zero, new Vector2(10, 10)));

        Assert.Equal(["img_onFirst", "img_underInner", "img_onSecond"], Build().Select(i => i.Source.Name));
    }

    [Fact]
    public void Canvas_groups_fade_everything_below_them_and_hidden_or_empty_graphics_are_left_out()
    {
        var canvas = NewCanvas();
        var window = Child(canvas, "cv_Window", Vector2.Zero, new Vector2(500, 500));
        window.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = Child(window, "cv_Inner", Vector2.Zero, new Vector2(100, 100));
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        AddImage(inner, new Color(1, 0, 0, 0.8f));
        AddText(Child(window, "txt_Empty", Vector2.Zero, new Vector2(100, 100)), "");
        AddImage(Child(window, "img_Hidden", Vector2.Zero, new Vector2(100, 100))).Enabled = false;
        var off = Child(window, "img_Off", Vector2.Zero, new Vector2(100, 100));
        AddImage(off);
        off.GameObject.SetActive(false);

        // Only inner's image is left: the empty text, the disabled image and the image on an
        // inactive object give no item.
        var item = Assert.Single(Build());

        // Both groups multiply into the image's own alpha: 0.5 × 0.5 × 0.8 = 0.2.
        Assert.Equal(0.2f, item.Color.A, 4);
    }

    [Fact]
    public void Sizes_follow_the_window_and_the_scales_above()
    {
        var canvas = NewCanvas();
        var panel = Child(canvas, "img_Panel", Vector2.Zero, new Vector2(400, 200));
        var image = AddImage(panel);
        image.CornerRadius = 40;
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        AddText(Child(panel, "txt_Label", Vector2.Zero, new Vector2(400, 200)), "确定").FontSize = 60;

        // The window is half of 1080 × 1920 and the panel is scaled by half, so lengths shrink to
        // a quarter: 400 × 200 becomes 100 × 50, radius 40 becomes 10 and font size 60 becomes 15.
        // Centred on (270, 480), the panel starts at (220, 455).
        var items = Build(new CanvasScaler(540, 960));

        var drawn = Assert.IsType<ImageDrawItem>(items[0]);
        Assert.Equal(new ScreenRect(220, 455, 100, 50), drawn.Rect);
        Assert.Equal(10f, drawn.CornerRadius, 4);
        Assert.Equal(15f, Assert.IsType<TextDrawItem>(items[1]).FontSize, 4);
    }

    public static TheoryData<string, Action<Image, Text>, bool, bool> Changes => new()
    {
        // name, the change between the two frames, whether the image's item is new, whether the text's is
        { "nothing", (_, _) => { }, false, false },
        { "image colour", (image, _) => image.Color = new Color(0, 1, 0), true, false },
        { "image moved", (image, _) => image.RectTransform.AnchoredPosition = new Vector2(3, 0), true, false },
        { "image fill", (image, _) => image.FillAmount = 0.5f, true, false },
        { "text string", (_, text) => text.Value = "二", false, true },
        { "text size", (_, text) => text.FontSize = 52, false, true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_graphic_that_looks_as_it_did_gives_last_frame_s_item_and_a_changed_one_a_new_item_with_the_change(
        string name, Action<Image, Text> change, bool newImage, bool newText)
    {
        var canvas = NewCanvas("hud");
        var image = AddImage(Child(canvas, "img_Bar", Vector2.Zero, new Vector2(10, 10)));
        // The item's Fill is read below in every case, so the image has to be of the filled type
        // even where the amount stays as it was.
        image.Type = ImageType.Filled;
        var text = AddText(Child(canvas, "txt_Count", Vector2.Zero, new Vector2(10, 10)), "一");
        var list = new UiDrawList();
        var scaler = new CanvasScaler(1080, 1920);
        list.Build(Runtime.Scene, scaler);
        // Held before the second build so that the same objects can be compared by reference
        // afterwards.
        var (image1, text1) = (list.Items[0], list.Items[1]);

        change(image, text);
        list.Build(Runtime.Scene, scaler);
        var (image2, text2) = ((ImageDrawItem)list.Items[0], (TextDrawItem)list.Items[1]);

        // Passes when exactly one side is true: a new item is expected and the references differ,
        // or none is and they are the same.
        Assert.True(newImage != ReferenceEquals(image1, image2), $"{name}: image item");
        Assert.True(newText != ReferenceEquals(text1, text2), $"{name}: text item");
        // Read from the components after the change, so an item kept with old values fails as
        // well.
        Assert.Equal((image.Color, image.FillAmount), (image2.Color, image2.Fill!.Value.Amount));
        Assert.Equal((text.Value, text.FontSize), (text2.Value, text2.FontSize));
    }

    private static Text AddText(RectTransform rect, string value)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        return text;
    }

    private static IReadOnlyList<UiDrawItem> Build(CanvasScaler? scaler = null)
    {
        var list = new UiDrawList();
        list.Build(Runtime.Scene, scaler ?? new CanvasScaler(1080, 1920));
        return list.Items;
    }
}
