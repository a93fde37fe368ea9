/*
 * Checks a slider through pointer input and through its properties, following the value, the
 * change event and the look of fill and handle. The constructor wires the parts together and
 * records each change in a list. Positions turn into values along the 400-unit track: value = (x -
 * 340) / 400.
 */
using System.Numerics;
using Isle.Engine.Ui;

namespace Isle.Engine.Tests.Ui;

public sealed class SliderTests : UiTest
{
    private readonly Slider _slider;
    private readonly RectTransform _fill;
    private readonly RectTransform _handle;
    private readonly List<float> _changes = new();

    /// <summary>A 400-unit track centred on the canvas (x 340 to 740), with a fill and a 40-unit handle.</summary>
    public SliderTests()
    {
        var track = Child(NewCanvas(), "sli_Power", Vector2.Zero, new Vector2(400, 40));
        AddImage(track);
        _fill = Child(track, "Fill", Vector2.Zero, Vector2.Zero);
        AddImage(_fill);
        var handleArea = Child(track, "Handle Slide Area", Vector2.Zero, Vector2.Zero);
        // The area spans the whole track, so the handle's centre can travel from 340 to 740.
        handleArea.StretchToParent();
        _handle = Child(handleArea, "Handle", Vector2.Zero, new Vector2(40, 60));
        AddImage(_handle);
        _slider = track.GameObject.AddComponent<Slider>();
        _slider.FillRect = _fill;
        _slider.HandleRect = _handle;
        _slider.OnValueChanged.AddListener(_changes.Add);
    }

    [Fact]
    public void A_press_on_the_track_sets_the_value_there_and_a_drag_follows_the_finger()
    {
        PressAt(new Vector2(440, 960));
        Assert.Equal(0.25f, _slider.Value, 3);

        MoveTo(new Vector2(640, 960));
        Assert.Equal(0.75f, _slider.Value, 3);

        MoveTo(new Vector2(1000, 960));
        ReleaseAt(new Vector2(1000, 960));
        Assert.Equal(1f, _slider.Value);
        // Three entries mean that the release at the same place reports no further change. The
        // values are rounded because they come from float division.
        Assert.Equal([0.25f, 0.75f, 1f], _changes.Select(v => MathF.Round(v, 3)));
        Assert.Equal(new UiRect(340, 940, 400, 40), _fill.GetCanvasRect());
        Assert.Equal(740f, _handle.GetCanvasRect().Center.X, 3);
    }

    [Fact]
    public void Grabbing_the_handle_does_not_make_it_jump()
    {
        // Puts the handle's centre at 540, so the press at 555 lands on it, 15 units off centre.
        // That distance is kept during the drag: 595 - 15 = 580, which is 0.6.
        _slider.Value = 0.5f;
        // Drops what the setup recorded, so the list holds just what the pointer causes.
        _changes.Clear();

        PressAt(new Vector2(555, 960));
        Assert.Empty(_changes);
        MoveTo(new Vector2(595, 960));

        Assert.Equal(0.6f, _slider.Value, 3);
    }

    [Theory]
    [InlineData(0, 10, false, 12.5f, 10f)]
    [InlineData(0, 10, false, -3f, 0f)]
    [InlineData(0, 10, true, 6.4f, 6f)]
    [InlineData(5, 10, false, 7.5f, 7.5f)]
    public void The_value_stays_between_the_bounds(float min, float max, bool whole, float set, float expected)
    {
        // The bounds come before the value, as the value is limited by those in force when it is
        // set.
        _slider.MinValue = min;
        _slider.MaxValue = max;
        _slider.WholeNumbers = whole;

        _slider.Value = set;

        Assert.Equal(expected, _slider.Value);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_is_a_gauge_only()
    {
        _slider.Interactable = false;

        PressAt(new Vector2(640, 960));
        MoveTo(new Vector2(700, 960));

        // Neither press nor drag moves it from its starting value of 0.
        Assert.Equal(0f, _slider.Value);
        Assert.Empty(_changes);
    }

    [Fact]
    public void A_filled_image_shows_the_value_by_its_fill_amount()
    {
        var image = _fill.GameObject.GetComponent<Image>()!;
        // For a filled image the slider sets the share that is drawn, so the type has to be chosen
        // before the value.
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;

        _slider.Value = 0.3f;

        Assert.Equal(0.3f, image.FillAmount, 3);
    }
}
