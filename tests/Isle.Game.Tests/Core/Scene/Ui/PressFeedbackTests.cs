/*
 * Drives a real button through the pointer to check what a press does to its looks and to world
 * input. ClickScaleCtl scales the button itself, ButtonDown shifts the parts listed in Temp, and
 * UICompatibility decides whether the press counts as consumed. Both visual components have to
 * undo their change on release and also when they are disabled mid-press. Results are read
 * directly after each pointer call, without stepping a frame.
 */
using System.Numerics;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Tessaly;

namespace Isle.Game.Tests.Core.Scene.Ui;

public sealed class PressFeedbackTests : GameTestBase
{
    // Made in the constructor, after the base class has started the fresh game.
    private readonly PressableButton _button;

    public PressFeedbackTests() => _button = new PressableButton();

    /// <summary>
    /// The press multiplies the resting scale by 0.9 on all three axes, so (2, 2, 1) becomes (1.8,
    /// 1.8, 0.9) and not a fixed 0.9.
    /// </summary>
    [Fact]
    public void A_usable_button_shrinks_while_held_and_returns_to_its_resting_scale()
    {
        _button.GameObject.Transform.LocalScale = new Vector3(2, 2, 1);
        _button.GameObject.AddComponent<ClickScaleCtl>();

        _button.Press();
        Assert.Equal(new Vector3(1.8f, 1.8f, 0.9f), _button.GameObject.Transform.LocalScale);
        _button.Release();

        Assert.Equal(new Vector3(2, 2, 1), _button.GameObject.Transform.LocalScale);
    }

    /// <summary>
    /// The release assigns the remembered scale instead of dividing by 0.9, which would turn 1.3
    /// into about 1.44.
    /// </summary>
    [Fact]
    public void A_button_that_cannot_be_used_does_not_shrink_on_press_but_still_restores_on_release()
    {
        var feedback = _button.GameObject.AddComponent<ClickScaleCtl>();
        _button.Button.Interactable = false;

        _button.Press();
        Assert.Equal(Vector3.One, _button.GameObject.Transform.LocalScale);

        // Grown by something else while held (a tween, say): the release still brings back the resting scale.
        _button.GameObject.Transform.LocalScale = new Vector3(1.3f);
        _button.Release();

        Assert.Equal(Vector3.One, _button.GameObject.Transform.LocalScale);
        Assert.Equal(0.9f, feedback.Scale);
    }

    [Fact]
    public void Disabling_the_feedback_mid_press_restores_the_scale()
    {
        var feedback = _button.GameObject.AddComponent<ClickScaleCtl>();
        _button.Press();

        feedback.Enabled = false;

        Assert.Equal(Vector3.One, _button.GameObject.Transform.LocalScale);
    }

    /// <summary>
    /// The depth of 8 is added to each part's own Y: 20 becomes 28 and -5 becomes 3.
    /// </summary>
    [Fact]
    public void ButtonDown_moves_its_parts_by_the_depth_on_press_and_back_on_release()
    {
        var icon = Part("img_Icon", new Vector3(10, 20, 0));
        var label = Part("txt_Label", new Vector3(0, -5, 0));
        var down = _button.GameObject.AddComponent<ButtonDown>();
        down.Temp.AddRange([icon, label]);

        _button.Press();
        Assert.Equal((28f, 3f), (icon.LocalPosition.Y, label.LocalPosition.Y));
        _button.Release();

        Assert.Equal(new Vector3(10, 20, 0), icon.LocalPosition);
        Assert.Equal(new Vector3(0, -5, 0), label.LocalPosition);
        Assert.Equal(8f, down.DownDepth);
    }

    /// <summary>
    /// Disabling already takes the part from 8 back to 0; a release that subtracted the depth again
    /// would leave it at -8.
    /// </summary>
    [Fact]
    public void ButtonDown_disabled_mid_press_puts_its_parts_back_once()
    {
        var icon = Part("img_Icon", Vector3.Zero);
        var down = _button.GameObject.AddComponent<ButtonDown>();
        down.Temp.Add(icon);
        _button.Press();

        down.Enabled = false;
        down.Enabled = true;
        _button.Release();

        Assert.Equal(Vector3.Zero, icon.LocalPosition);
    }

    /// <summary>
    /// The pointer is over the UI in both cases; only the consumed flag follows the setting.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void UICompatibility_decides_whether_a_press_on_a_control_is_kept_from_world_input(bool compatible, bool consumed)
    {
        new GameObject("UICompatibility").AddComponent<UICompatibility>().SetCompatibility(compatible);

        _button.Press();

        Assert.True(EventSystem.IsPointerOverUi);
        Assert.Equal(consumed, EventSystem.PointerConsumedByUi);
    }

    /// <summary>
    /// The position is set after parenting, so it is an offset from the button, the space in which
    /// ButtonDown moves its parts.
    /// </summary>
    private Transform Part(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(_button.GameObject.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = position;
        return go.Transform;
    }
}
