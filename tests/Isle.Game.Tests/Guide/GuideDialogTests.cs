using System.Numerics;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Guide;
using Isle.Testing;
using Tessaly;

namespace Isle.Game.Tests.Guide;

/// <summary>The guides' bubble and where their hand goes.</summary>
public sealed class GuideDialogTests : GuideTestBase
{
    public GuideDialogTests() => StartWith([.. Tutorial], [1, 2, 8, 9]);

    private static Text Line(GuideDialog dialog, string name) => dialog.Transform.FindDescendent(name)!.GameObject.GetComponent<Text>()!;

    [Fact]
    public void A_bubble_lets_presses_through_until_it_is_given_its_close_area()
    {
        var dialog = GuideDialog.ShowGuideDialog(PuzzleGuide.HowToText)!;
        var closed = 0;
        Assert.Equal(PuzzleGuide.HowToText, Line(dialog, GuideDialog.txt_GuideDIalogText).Value);
        Assert.False(Line(dialog, GuideDialog.txt_CloseGuide).GameObject.ActiveSelf);
        var somewhere = RectTransform.Of(dialog.Transform.FindDescendent(GuideDialog.btn_OtherArea)!.GameObject);

        dialog.Onclick(() => closed++);
        Tap(somewhere);

        Assert.True(Line(dialog, GuideDialog.txt_CloseGuide).GameObject.ActiveSelf);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_bubble_told_to_go_stays_its_time_then_fades_and_goes()
    {
        var dialog = GuideDialog.ShowGuideDialog(PuzzleGuide.HowToText)!;
        dialog.AutoDestroy(2f);

        Play.For(1.9f);
        Assert.True(dialog.GameObject.IsAlive);
        Play.For(0.3f);
        Assert.InRange(dialog.Transform.FindDescendent(GuideDialog.MaskName)!.GameObject.GetComponent<CanvasGroup>()!.Alpha, 0.01f, 0.99f);
        Play.For(0.5f);

        Assert.False(dialog.GameObject.IsAlive);
    }

    public static TheoryData<int, int, float, float, float, float> Points => new()
    {
        // The window's middle is the layer's origin; the corners are half the canvas away, y up.
        { 540, 960, 270, 480, 0, 0 },
        { 540, 960, 0, 0, -540, 960 },
        { 540, 960, 540, 960, 540, -960 },
        // A tall window: the canvas keeps its width, so a pixel is still two canvas units.
        { 1080, 2340, 0, 2340, -540, -1170 },
        // An odd width halves to a whole pixel.
        { 541, 960, 270, 480, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void The_hand_goes_where_the_window_pixel_is_relative_to_the_middle(int width, int height, float x, float y, float handX, float handY)
    {
        var at = HandPlacement.ForScreenPoint(new Vector2(x, y), width, height);

        Assert.Equal(handX, at.X, 0.5f);
        Assert.Equal(handY, at.Y, 0.5f);
    }
}
