/*
 * Drives a text field with scripted clicks and keys and checks the text it keeps, its focus and
 * its end-of-edit event. Input is queued on the script first and takes effect when frames run, so
 * each test runs frames before it asserts.
 */
using System.Numerics;
using Isle.Engine.Input;
using Isle.Engine.Ui;

namespace Isle.Engine.Tests.Ui;

public sealed class InputFieldTests : UiTest
{
    private readonly InputField _field;
    private readonly List<string> _ended = new();

    /// <summary>A text field in the middle of the canvas, a button beside it.</summary>
    public InputFieldTests()
    {
        var canvas = NewCanvas();
        var rect = Child(canvas, "if_Name", Vector2.Zero, new Vector2(400, 100));
        AddImage(rect);
        var text = Child(rect, "Text", Vector2.Zero, new Vector2(400, 100)).GameObject.AddComponent<Text>();
        _field = rect.GameObject.AddComponent<InputField>();
        _field.TextComponent = text;
        // Collects each reported text, so comparing with a one-element list also proves the event
        // fired once.
        _field.OnEndEdit.AddListener(_ended.Add);
        NewButton(canvas, "btn_Other", new Vector2(0, 400), new Vector2(200, 100));
        Frames();
    }

    /// <summary>
    /// An integer field drops letters and takes a minus sign in first place: "-12x3" loses its x,
    /// "4-5" its minus.
    /// </summary>
    [Theory]
    [InlineData(InputContent.Standard, "a1-b", "a1-b")]
    [InlineData(InputContent.Integer, "-12x3", "-123")]
    [InlineData(InputContent.Integer, "4-5", "45")]
    public void A_clicked_field_takes_what_its_content_allows_and_Enter_ends_the_edit(InputContent content, string typed, string kept)
    {
        _field.ContentType = content;
        ClickAt(Middle);
        Script.Type(typed);
        Frames();
        Assert.True(_field.IsFocused);

        // The enum is written in full because the simple name Key in an expression means this
        // class's method.
        Key(Isle.Engine.Input.Key.Enter);

        Assert.Equal(kept, _field.Text);
        Assert.Equal([kept], _ended);
        Assert.False(_field.IsFocused);
        Assert.Null(InputField.Focused);
    }

    [Fact]
    public void Backspace_removes_the_last_character_and_a_press_elsewhere_ends_the_edit()
    {
        ClickAt(Middle);
        Script.Type("abc");
        Frames();
        Key(Isle.Engine.Input.Key.Backspace);

        // 400 units above the middle is the centre of btn_Other, outside the field.
        ClickAt(Middle + new Vector2(0, 400));

        Assert.Equal(["ab"], _ended);
    }

    [Fact]
    public void Typing_while_the_field_is_not_focused_changes_nothing()
    {
        Script.Type("abc");
        Frames();

        Assert.Equal("", _field.Text);
        Assert.Empty(_ended);
    }

    /// <summary>
    /// Queues press and release together, then runs frames so the field has handled the key before
    /// the caller asserts.
    /// </summary>
    private void Key(Key key)
    {
        Script.KeyDown(key);
        Script.KeyUp(key);
        Frames();
        Frames();
    }
}
