/*
 * Checks how toggles of one group switch each other and what their listeners hear. xUnit makes a
 * new instance for each test, so the constructor's three tabs and the empty list of changes are
 * fresh. Tests click at a canvas point or set IsOn, then read the states and the recorded lines.
 */
using System.Numerics;
using Isle.Engine.Ui;

namespace Isle.Engine.Tests.Ui;

public sealed class ToggleTests : UiTest
{
    private readonly ToggleGroup _group;
    private readonly List<Toggle> _toggles = new();
    private readonly List<string> _changes = new();

    /// <summary>Three tabs in a row, 200 units apart, in one group; the first is on.</summary>
    public ToggleTests()
    {
        var canvas = NewCanvas();
        _group = canvas.GameObject.AddComponent<ToggleGroup>();
        for (var i = 0; i < 3; i++)
        {
            var rect = Child(canvas, $"tog_Page{i}", new Vector2(-200 + 200 * i, 0), new Vector2(150, 80));
            AddImage(rect);
            var toggle = rect.GameObject.AddComponent<Toggle>();
            // The loop has one i for all its passes, so a listener that captured it would report 3
            // for each toggle.
            var index = i;
            toggle.IsOn = i == 0;
            toggle.Group = _group;
            // Added after IsOn and Group are set, so the set-up leaves _changes empty and tests
            // see their own changes alone.
            toggle.OnValueChanged.AddListener(on => _changes.Add($"{index}:{on}"));
            _toggles.Add(toggle);
        }
    }

    [Fact]
    public void Clicking_a_toggle_of_a_group_turns_it_on_and_the_one_that_was_on_off()
    {
        ClickAt(Middle + new Vector2(200, 0));

        Assert.Equal([false, false, true], _toggles.Select(t => t.IsOn));
        // The order counts: the toggle going off tells its listeners before the clicked one does.
        Assert.Equal(["0:False", "2:True"], _changes);
    }

    [Fact]
    public void The_toggle_that_is_on_stays_on_when_clicked_unless_the_group_allows_none()
    {
        ClickAt(Middle - new Vector2(200, 0));
        Assert.True(_toggles[0].IsOn);
        Assert.Empty(_changes);

        _group.AllowSwitchOff = true;
        ClickAt(Middle - new Vector2(200, 0));
        Assert.False(_group.AnyTogglesOn());
    }

    [Fact]
    public void Setting_a_toggle_on_from_code_switches_the_others_and_setting_the_same_state_tells_nobody()
    {
        _toggles[1].IsOn = true;
        _toggles[1].IsOn = true;

        Assert.Equal([false, true, false], _toggles.Select(t => t.IsOn));
        Assert.Equal(["0:False", "1:True"], _changes);
    }

    [Fact]
    public void The_mark_shows_only_while_the_toggle_is_on()
    {
        var mark = AddImage(Child(_toggles[2], "Checkmark", Vector2.Zero, new Vector2(40, 40)));
        _toggles[2].Graphic = mark;
        Frames();
        Assert.Equal(0f, mark.Tint.A);

        _toggles[2].IsOn = true;
        Frames();

        Assert.Equal(1f, mark.Tint.A);
    }
}
