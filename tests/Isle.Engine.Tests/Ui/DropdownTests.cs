/*
 * Checks a dropdown through real pointer clicks and through its own setter. The constructor builds
 * the control, its hidden list and a hidden row template, and records each announced choice in
 * _chosen. The tests then compare that record with the caption and the open state, which must
 * agree after a choice, a dismissal or a silent change.
 */
using System.Numerics;
using Isle.Engine.Scene;
using Isle.Engine.Ui;

namespace Isle.Engine.Tests.Ui;

public sealed class DropdownTests : UiTest
{
    private const float RowHeight = 80;
    private readonly Dropdown _dropdown;
    private readonly List<int> _chosen = new();

    /// <summary>A dropdown of three options in the middle of the canvas; its list opens under an object filling the canvas.</summary>
    public DropdownTests()
    {
        var canvas = NewCanvas();
        var rect = Child(canvas, "Choice", Vector2.Zero, new Vector2(300, RowHeight));
        AddImage(rect);
        var caption = Child(rect, "Label", Vector2.Zero, new Vector2(300, RowHeight)).GameObject.AddComponent<Text>();
        // The list sits under a separate object that fills the canvas, not under the dropdown, so
        // opening it has to place it below the control across different parents.
        var host = new GameObject("Lists");
        host.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        RectTransform.Of(host).StretchToParent();
        var list = RectTransform.Of(new GameObject("List"));
        list.Transform.SetParent(host.Transform, worldPositionStays: false);
        AddImage(list);
        list.GameObject.SetActive(false);
        var row = NewButton(canvas, "Item", Vector2.Zero, new Vector2(300, RowHeight)).GameObject;
        Child(RectTransform.Of(row), Dropdown.ItemLabelName, Vector2.Zero, new Vector2(300, RowHeight)).GameObject.AddComponent<Text>();
        row.SetActive(false);
        _dropdown = rect.GameObject.AddComponent<Dropdown>();
        _dropdown.CaptionText = caption;
        _dropdown.List = list;
        _dropdown.ItemTemplate = row;
        _dropdown.ItemHeight = RowHeight;
        _dropdown.Options.AddRange(["a", "b", "c"]);
        // The options have to be in place before this call, which shows the current one, "a", in
        // the caption.
        _dropdown.RefreshShownValue();
        // Added last, so _chosen holds only what the tests themselves cause.
        _dropdown.OnValueChanged.AddListener(_chosen.Add);
        Frames();
    }

    [Fact]
    public void A_click_opens_the_options_under_the_dropdown_and_a_row_chosen_shows_in_the_caption()
    {
        ClickAt(Middle);
        Assert.True(_dropdown.IsExpanded);

        // Measured down from the dropdown's middle: 40 to its lower edge, 160 past two rows and 40
        // into the third, 240 in all. That is the centre of the row with index 2, "c".
        ClickAt(Middle - new Vector2(0, RowHeight / 2 + RowHeight * 2 + RowHeight / 2));

        Assert.Equal([2], _chosen);
        Assert.Equal("c", _dropdown.CaptionText!.Value);
        Assert.False(_dropdown.IsExpanded);
        // Closing also removes the rows made for this opening, so they can't pile up when the list
        // opens again.
        Assert.Empty(_dropdown.List!.Transform.Children);
    }

    [Fact]
    public void A_press_outside_the_list_closes_it_without_a_choice()
    {
        ClickAt(Middle);

        // 500 above the middle is far from both the control and the list, which opens downwards.
        ClickAt(Middle + new Vector2(0, 500));

        Assert.False(_dropdown.IsExpanded);
        Assert.Empty(_chosen);
        Assert.Equal("a", _dropdown.CaptionText!.Value);
    }

    [Fact]
    public void Setting_the_value_without_notice_shows_it_and_an_index_past_the_options_shows_nothing()
    {
        _dropdown.SetValueWithoutNotify(1);
        Assert.Equal("b", _dropdown.CaptionText!.Value);

        // The last valid index is 2. A larger one is accepted without an exception and, like the
        // valid one, reaches no listener.
        _dropdown.SetValueWithoutNotify(5);

        Assert.Equal("", _dropdown.CaptionText!.Value);
        Assert.Empty(_chosen);
    }
}
