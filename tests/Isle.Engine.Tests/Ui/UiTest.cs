using System.Numerics;
using Isle.Engine.Input;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;

namespace Isle.Engine.Tests.Ui;

/// <summary>A fresh engine with scripted input, and helpers that build UI objects and press them by canvas position.</summary>
public abstract class UiTest : EngineTest
{
    protected UiTest() => Runtime.Loop.InputSource = Script;

    protected ScriptedInput Script { get; } = new();

    protected static Canvas NewCanvas(string name = "Canvas", int sortOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A child with a rectangle of <paramref name="size"/> centred on <paramref name="center"/> of its parent (the parent's centre is 0, 0).</summary>
    protected static RectTransform Child(Component parent, string name, Vector2 center, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var rect = RectTransform.Of(go);
        rect.Anchor(new Vector2(0.5f), new Vector2(0.5f), center, size);
        return rect;
    }

    protected static Image AddImage(RectTransform rect, Color? color = null)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color ?? Color.White;
        return image;
    }

    protected static Button NewButton(Component parent, string name, Vector2 center, Vector2 size)
    {
        var rect = Child(parent, name, center, size);
        AddImage(rect);
        return rect.GameObject.AddComponent<Button>();
    }

    /// <summary>The window pixel over a canvas point on the current screen.</summary>
    protected static Vector2 Screen(Vector2 canvasPoint) => CanvasScaler.ForCurrentScreen().ToScreen(canvasPoint);

    /// <summary>The canvas point of the centre of the canvas, where a child at (0, 0) sits.</summary>
    protected static Vector2 Middle => new(540, 960);

    protected void PressAt(Vector2 canvasPoint)
    {
        Script.PointerDown(Screen(canvasPoint));
        Frames();
    }

    protected void MoveTo(Vector2 canvasPoint)
    {
        Script.MoveTo(Screen(canvasPoint));
        Script.Wait();
        Frames();
    }

    protected void ReleaseAt(Vector2 canvasPoint)
    {
        Script.PointerUp(Screen(canvasPoint));
        Frames();
    }

    protected void ClickAt(Vector2 canvasPoint)
    {
        PressAt(canvasPoint);
        ReleaseAt(canvasPoint);
    }
}
