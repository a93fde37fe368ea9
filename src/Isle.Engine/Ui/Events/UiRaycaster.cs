using System.Numerics;
using Isle.Engine.Scene;

namespace Isle.Engine.Ui;

/// <summary>Finds the topmost graphic under a canvas point that can take the pointer.</summary>
internal static class UiRaycaster
{
    // Reused by every hit test: the UI lives on the main thread.
    private static readonly List<UiElement> Elements = new();
    private static readonly List<Canvas> Canvases = new();

    /// <summary>
    /// The last-drawn raycast target containing <paramref name="canvasPoint"/>: canvases from the
    /// highest sort order down, and within one the graphics drawn last first. Graphics under a
    /// canvas group that does not block raycasts, or outside a mask above them, are passed over.
    /// </summary>
    public static Graphic? Raycast(SceneGraph scene, Vector2 canvasPoint)
    {
        var canvases = Canvases;
        Canvas.RootCanvasesInDrawOrder(scene, canvases);
        var elements = Elements;
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            elements.Clear();
            UiTree.Collect(canvases[c], elements);
            for (var i = elements.Count - 1; i >= 0; i--)
            {
                var e = elements[i];
                if (!e.Graphic.RaycastTarget || !e.Groups.BlocksRaycasts) continue;
                if (e.Clip is { } clip && !clip.Contains(canvasPoint)) continue;
                if (e.Rect.Contains(canvasPoint)) return e.Graphic;
            }
        }
        return null;
    }
}
