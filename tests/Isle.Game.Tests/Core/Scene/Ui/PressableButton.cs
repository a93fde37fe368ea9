using System.Numerics;
using Isle.Engine;
using Isle.Engine.Input;
using Isle.Engine.Scene;
using Isle.Engine.Ui;

namespace Isle.Game.Tests.Core.Scene.Ui;

/// <summary>A 300 × 120 button in the middle of a fresh canvas, pressed and released through scripted input.</summary>
internal sealed class PressableButton
{
    private static readonly Vector2 CanvasMiddle = new(540, 960);
    private readonly ScriptedInput _script = new();

    public PressableButton()
    {
        Runtime.Loop.InputSource = _script;
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var go = new GameObject("btn_Test");
        go.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        RectTransform.Of(go).SizeDelta = new Vector2(300, 120);
        go.AddComponent<Image>();
        Button = go.AddComponent<Button>();
    }

    public Button Button { get; }

    public GameObject GameObject => Button.GameObject;

    public void Press() => Step(() => _script.PointerDown(Screen()));

    public void Release() => Step(() => _script.PointerUp(Screen()));

    private static Vector2 Screen() => CanvasScaler.ForCurrentScreen().ToScreen(CanvasMiddle);

    private static void Step(Action queue)
    {
        queue();
        Runtime.Loop.Step(1f / 60f);
    }
}
