/*
 * Checks how LiuHaiPingAdapt insets a stretched rectangle on a notch screen. The screen size is
 * set first, and the result is read straight after the component is added, with no frame run in
 * between.
 */
using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Tessaly;

namespace Isle.Game.Tests.Core.Scene.Ui;

public sealed class LiuHaiPingAdaptTests : GameTestBase
{
    [Theory]
    [InlineData(1080, 2340, -45f, -90f)]
    [InlineData(1080, 2160, 0f, 0f)]
    public void A_full_screen_rectangle_leaves_room_for_the_notch_only_on_a_notch_screen(int width, int height, float y, float heightDelta)
    {
        Runtime.Platform.ScreenWidth = width;
        Runtime.Platform.ScreenHeight = height;
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var safe = new GameObject("con_Safe");
        safe.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        var rect = RectTransform.Of(safe);
        rect.StretchToParent();
        // An offset that neither case expects, so the zero on the 2160 screen proves the component
        // overwrites the position.
        rect.AnchoredPosition = new Vector2(7, 7);

        safe.AddComponent<LiuHaiPingAdapt>();

        // Moving the centre down 45 and cutting the height by 90 lowers the top by 45 + 45 = 90
        // and the bottom by 45 - 45 = 0.
        Assert.Equal(new Vector2(0, y), rect.AnchoredPosition);
        Assert.Equal(new Vector2(0, heightDelta), rect.SizeDelta);
        // The top edge comes down by the whole margin from the window's top; the bottom edge stays where it was.
        var onCanvas = rect.GetCanvasRect();
        Assert.Equal((0f, height + heightDelta), (onCanvas.Y, onCanvas.YMax));
    }
}
