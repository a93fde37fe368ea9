/*
 * Checks the two touch controls, a stick and a pad, by pressing, moving and releasing a pointer at
 * canvas positions. Build puts both on one canvas, clear of each other, and each test uses the one
 * it needs.
 */
using System.Numerics;
using Isle.Engine.Ui;

namespace Isle.Engine.Tests.Ui;

public sealed class JoystickTests : UiTest
{
    private (Joystick Stick, TouchPad Pad) Build()
    {
        var canvas = NewCanvas();
        var stickRect = Child(canvas, "Joystick", new Vector2(-300, -600), new Vector2(300, 300));
        AddImage(stickRect);
        var padRect = Child(canvas, "TouchPad", new Vector2(200, 200), new Vector2(400, 400));
        AddImage(padRect);
        return (stickRect.GameObject.AddComponent<Joystick>(), padRect.GameObject.AddComponent<TouchPad>());
    }

    [Fact]
    public void The_stick_points_from_its_centre_clamped_to_length_one_and_recentres_on_release()
    {
        var (stick, _) = Build();
        var centre = Middle + new Vector2(-300, -600);
        PressAt(centre);
        // The stick is 300 units wide, so its radius is 150 and 75 units to the right read as 0.5.
        MoveTo(centre + new Vector2(75, 0));
        Assert.Equal(0.5f, stick.Direction.X, 2);
        Assert.Equal(0f, stick.Direction.Y, 2);
        // 600 units is far outside the stick's rectangle: the press stays with the stick, and the
        // length is held at 1.
        MoveTo(centre + new Vector2(0, 600));
        Assert.Equal(1f, stick.Direction.Length(), 3);
        ReleaseAt(centre + new Vector2(0, 600));
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void The_pad_reports_a_press_its_travel_and_the_release()
    {
        var (_, pad) = Build();
        var released = new List<Vector2>();
        pad.Released += released.Add;
        var centre = Middle + new Vector2(200, 200);
        PressAt(centre);
        Assert.True(pad.IsPressed);
        MoveTo(centre + new Vector2(40, 0));
        ReleaseAt(centre + new Vector2(40, 0));
        Assert.False(pad.IsPressed);
        Assert.Single(released);
        // Travel is read after the release, so letting go must not reset it.
        Assert.True(pad.Travel.Length() > 0);
    }
}
