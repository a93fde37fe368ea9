/*
 * Builds a clickable button for tests and turns a fixed canvas point into screen pixels to press
 * it.
 */
using System.Numerics;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Testing;

namespace Isle.Game.Tests.Core.Scene.Ui;

/// <summary>A 300 × 120 button in the middle of a fresh canvas, pressed and released with the harness's pointer.</summary>
internal sealed class PressableButton
{
    /// <summary>
    /// In canvas units, half of 1080 × 1920; Screen converts it for the display.
    /// </summary>
    private static readonly Vector2 CanvasMiddle = new(540, 960);
    private readonly Pointer _pointer = new();

    public PressableButton()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var go = new GameObject("btn_Test");
        go.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        RectTransform.Of(go).SizeDelta = new Vector2(300, 120);
        go.AddComponent<Image>();
        Button = go.AddComponent<Button>();
    }

    public Button Button { get; }

    public GameObject GameObject => Button.GameObject;

    public void Press() => _pointer.Press(Screen());

    public void Release() => _pointer.Release();

    /// <summary>
    /// Worked out anew at each press, so a screen size set after construction is still taken into
    /// account.
    /// </summary>
    private static Vector2 Screen() => CanvasScaler.ForCurrentScreen().ToScreen(CanvasMiddle);
}
