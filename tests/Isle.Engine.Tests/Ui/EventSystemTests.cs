/*
 * Checks how pointer input travels through the UI: which graphic is hit, which control receives
 * the press, click or hover, and whether the world may use the same input. Each test builds
 * canvases and controls, moves or presses the pointer at canvas points, and reads the event
 * system's state or what listeners recorded. Hit testing comes first, then the press and release
 * that make a click, while canvas groups and Interactable decide whether a control reacts. Two
 * small behaviours at the end record hover events and what world code sees during its own update.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;

namespace Isle.Engine.Tests.Ui;

public sealed class EventSystemTests : UiTest
{
    [Fact]
    public void The_topmost_graphic_is_hit_later_siblings_and_children_over_earlier_and_higher_canvases_over_lower()
    {
        var low = NewCanvas("low", sortOrder: 0);
        var back = AddImage(Child(low, "back", Vector2.Zero, new Vector2(400, 400)));
        var front = AddImage(Child(low, "front", new Vector2(100, 0), new Vector2(400, 400)));
        var badge = AddImage(Child(front, "badge", new Vector2(-150, 0), new Vector2(50, 50)));
        // Made later but sorted below: it must not cover the others.
        var under = NewCanvas("under", sortOrder: -1);
        AddImage(Child(under, "underneath", Vector2.Zero, new Vector2(1000, 1000)));
        var top = NewCanvas("top", sortOrder: 5);
        var popup = AddImage(Child(top, "popup", new Vector2(0, 300), new Vector2(100, 100)));
        Frames();

        // On the X axis back spans -200 to 200, front -100 to 300 and badge -75 to -25, as its
        // offset counts from front's centre at 100. So -180 meets back without front, 0 meets
        // front over back, and -50 meets badge over both.
        Assert.Same(back.GameObject, TargetAt(Middle + new Vector2(-180, 0)));
        Assert.Same(front.GameObject, TargetAt(Middle + new Vector2(0, 0)));
        Assert.Same(badge.GameObject, TargetAt(Middle + new Vector2(-50, 0)));
        // This point lies above back and front, which end at 200, but inside the large image of
        // the lowest canvas, so the popup wins by its canvas order.
        Assert.Same(popup.GameObject, TargetAt(Middle + new Vector2(0, 300)));
    }

    [Fact]
    public void A_press_on_a_button_is_over_the_ui_until_release_and_never_reaches_the_graphic_below()
    {
        var canvas = NewCanvas();
        var below = Child(canvas, "img_Below", Vector2.Zero, new Vector2(800, 800));
        AddImage(below);
        var belowRecorder = below.GameObject.AddComponent<PointerRecorder>();
        var button = NewButton(canvas, "btn_OK", Vector2.Zero, new Vector2(200, 100));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        PressAt(Middle);
        Assert.True(EventSystem.IsPointerOverUi);
        Assert.True(EventSystem.PointerConsumedByUi);
        ReleaseAt(Middle);
        // The input still counts as consumed right after the release, so world code that reacts to
        // a release doesn't take the end of a button press for its own. One more frame clears it.
        Assert.True(EventSystem.PointerConsumedByUi);
        Frames();

        Assert.False(EventSystem.PointerConsumedByUi);
        Assert.Equal(1, clicks);
        // The image below is a sibling and not a parent of the button, so the press must not be
        // handed on to it.
        Assert.Empty(belowRecorder.Events);
    }

    [Fact]
    public void A_press_beside_every_control_is_left_to_the_world()
    {
        var canvas = NewCanvas();
        NewButton(canvas, "btn_OK", Vector2.Zero, new Vector2(200, 100));

        // The button reaches only 50 above the middle, so at 400 there is no graphic, and both
        // flags must stay false.
        PressAt(Middle + new Vector2(0, 400));

        Assert.False(EventSystem.IsPointerOverUi);
        Assert.False(EventSystem.PointerConsumedByUi);
    }

    [Fact]
    public void World_input_that_updates_before_the_event_system_already_sees_the_press_on_a_control()
    {
        // Created before the button, so that its Update may come ahead of the UI's in the frame of
        // the press. The flag must already be right by then and not one frame late.
        var world = new GameObject("TouchCtl").AddComponent<WorldPicker>();
        NewButton(NewCanvas(), "btn_OK", Vector2.Zero, new Vector2(200, 100));

        PressAt(Middle);

        Assert.Equal([true], world.SawPressOverUi);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(400, 0)]
    public void A_click_is_a_press_and_a_release_on_the_same_control(float releaseOffset, int expectedClicks)
    {
        var canvas = NewCanvas();
        var a = NewButton(canvas, "btn_A", Vector2.Zero, new Vector2(200, 100));
        var b = NewButton(canvas, "btn_B", new Vector2(400, 0), new Vector2(200, 100));
        var clicks = new List<string>();
        a.OnClick.AddListener(() => clicks.Add("A"));
        b.OnClick.AddListener(() => clicks.Add("B"));

        PressAt(Middle);
        ReleaseAt(Middle + new Vector2(releaseOffset, 0));

        Assert.Equal(Enumerable.Repeat("A", expectedClicks), clicks);
    }

    [Fact]
    public void A_press_on_a_label_is_the_press_of_the_button_it_belongs_to()
    {
        var button = NewButton(NewCanvas(), "btn_OK", Vector2.Zero, new Vector2(200, 100));
        // The label covers the whole button and, as its child, lies on top. The text is what the
        // pointer meets, and the click has to climb to the button.
        var caption = Child(button, "txt_OK", Vector2.Zero, new Vector2(200, 100));
        caption.GameObject.AddComponent<Text>().Value = "OK";
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ClickAt(Middle);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_clicks_and_looks_disabled()
    {
        var button = NewButton(NewCanvas(), "btn_OK", Vector2.Zero, new Vector2(200, 100));
        button.Interactable = false;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ClickAt(Middle);

        Assert.Equal(0, clicks);
        // A disabled button still covers what is behind it: the pointer counts as over the UI
        // although no click follows.
        Assert.True(EventSystem.IsPointerOverUi);
        Assert.Equal(button.DisabledColor, button.TargetGraphic!.Tint);
    }

    [Fact]
    public void A_held_button_shows_its_pressed_tint_until_released()
    {
        var button = NewButton(NewCanvas(), "btn_OK", Vector2.Zero, new Vector2(200, 100));

        PressAt(Middle);
        Assert.Equal(button.PressedColor, button.TargetGraphic!.Tint);
        ReleaseAt(Middle);
        // The pointer still rests on the button here, yet the tint is the normal one: releasing
        // doesn't leave a separate hover colour.
        Assert.Equal(button.NormalColor, button.TargetGraphic!.Tint);
    }

    [Fact]
    public void A_group_that_does_not_block_raycasts_lets_presses_through_to_what_lies_below()
    {
        var canvas = NewCanvas();
        var button = NewButton(canvas, "btn_Below", Vector2.Zero, new Vector2(200, 100));
        var overlay = Child(canvas, "cv_Overlay", Vector2.Zero, new Vector2(1080, 1920));
        // The shade is half transparent but still takes presses: its colour has no say in that, so
        // the first click never gets to the button.
        AddImage(Child(overlay, "img_Shade", Vector2.Zero, new Vector2(1080, 1920)), new Color(0, 0, 0, 0.5f));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ClickAt(Middle);
        Assert.Equal(0, clicks);

        // The group sits on the overlay, while the image is its child, so the setting has to reach
        // down to descendants. The count then goes from 0 to 1 with the same click.
        overlay.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        ClickAt(Middle);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// In the first row the outer group's refusal reaches the button, in the second the inner group
    /// cuts it off, and in the third there is no refusal to pass on.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(false, true, 1)]
    [InlineData(true, false, 1)]
    public void A_group_that_is_not_interactable_disables_the_controls_below_unless_a_nearer_group_ignores_it(
        bool outerInteractable, bool innerIgnoresParents, int expectedClicks)
    {
        var canvas = NewCanvas();
        var outer = Child(canvas, "cv_Outer", Vector2.Zero, new Vector2(1080, 1920));
        outer.GameObject.AddComponent<CanvasGroup>().Interactable = outerInteractable;
        var inner = Child(outer, "cv_Inner", Vector2.Zero, new Vector2(1080, 1920));
        inner.GameObject.AddComponent<CanvasGroup>().IgnoreParentGroups = innerIgnoresParents;
        var button = NewButton(inner, "btn_OK", Vector2.Zero, new Vector2(200, 100));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ClickAt(Middle);

        Assert.Equal(expectedClicks, clicks);
        // IsInteractable() takes the groups into account; the button's own Interactable is not
        // touched in this test.
        Assert.Equal(expectedClicks == 1, button.IsInteractable());
    }

    [Fact]
    public void With_compatibility_off_the_world_sees_presses_on_controls_and_the_ui_still_works()
    {
        var button = NewButton(NewCanvas(), "btn_OK", Vector2.Zero, new Vector2(200, 100));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // Turns off only the claim on world input. The pointer is still reported as over the UI,
        // but the press is no longer marked as consumed, and the click arrives as before.
        EventSystem.Current!.BlocksWorldInput = false;

        PressAt(Middle);
        Assert.True(EventSystem.IsPointerOverUi);
        Assert.False(EventSystem.PointerConsumedByUi);
        ReleaseAt(Middle);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_failing_click_listener_is_logged_and_the_next_listener_still_runs()
    {
        var button = NewButton(NewCanvas(), "btn_OK", Vector2.Zero, new Vector2(200, 100));
        var ran = false;
        // The failing listener is added first, because only then would an escaping exception keep
        // the second from running.
        button.OnClick.AddListener(() => throw new InvalidOperationException("broken screen"));
        button.OnClick.AddListener(() => ran = true);

        ClickAt(Middle);

        Assert.True(ran);
    }

    [Fact]
    public void A_copy_of_a_button_has_its_own_listeners()
    {
        var template = NewButton(NewCanvas(), "btn_OK", Vector2.Zero, new Vector2(200, 100));
        template.OnClick.AddListener(() => { });
        var copy = GameObject.Instantiate(template.GameObject).GetComponent<Button>()!;

        copy.OnClick.AddListener(() => { });

        // The copy takes over the template's one listener and then adds its own, making 2. If both
        // shared one list, the template would show 2 as well.
        Assert.Equal(1, template.OnClick.ListenerCount);
        Assert.Equal(2, copy.OnClick.ListenerCount);
    }

    [Fact]
    public void A_resting_pointer_enters_once_and_a_hidden_control_hands_the_hover_to_what_lies_beneath()
    {
        var canvas = NewCanvas();
        var back = Child(canvas, "back", Vector2.Zero, new Vector2(600, 600));
        AddImage(back);
        var backHover = back.GameObject.AddComponent<HoverRecorder>();
        var popup = Child(canvas, "popup", Vector2.Zero, new Vector2(200, 200));
        AddImage(popup);
        var popupHover = popup.GameObject.AddComponent<HoverRecorder>();

        MoveTo(Middle);
        // The pointer rests for 30 frames; a hover that was worked out afresh in each of them
        // would add further entries.
        Frames(30);
        Assert.Equal(["enter"], popupHover.Events);
        popup.GameObject.SetActive(false);
        // The pointer has not moved, so this frame alone must find that the popup is gone and pass
        // the hover on to back, for which it is the first enter.
        Frames();

        Assert.Same(back.GameObject, EventSystem.Current!.PointerTarget);
        Assert.Equal(["enter"], backHover.Events);
    }

    private static GameObject? TargetAt(Vector2 canvasPoint)
    {
        // Converts the canvas point to screen coordinates and then runs a frame, because the event
        // system finds the target during the frame and not when the pointer is moved.
        Runtime.Input.MovePointer(Screen(canvasPoint));
        Frames();
        return EventSystem.Current!.PointerTarget;
    }

    private sealed class HoverRecorder : Behaviour, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Events { get; } = new();

        public void OnPointerEnter(PointerEventData eventData) => Events.Add("enter");

        /// <summary>
        /// Exits are recorded as well, so a hover that flickers out and in again breaks the
        /// expected single "enter".
        /// </summary>
        public void OnPointerExit(PointerEventData eventData) => Events.Add("exit");
    }

    /// <summary>World input that runs before the UI in the frame, as the stage's touch handling may.</summary>
    private sealed class WorldPicker : Behaviour
    {
        public List<bool> SawPressOverUi { get; } = new();

        protected internal override void Update()
        {
            // Adds an entry only in updates that see a new press, so the expected list with one
            // value also requires that the press shows up in one update only.
            if (Runtime.Input.PointerPressed) SawPressOverUi.Add(EventSystem.IsPointerOverUi);
        }
    }
}
