using System.Numerics;
using Isle.Engine.Scene;

namespace Isle.Engine.Ui;

/// <summary>One enabled graphic of a canvas, placed: what both drawing and hit testing need.</summary>
internal readonly record struct UiElement(Graphic Graphic, UiRect Rect, Vector2 Scale, GroupState Groups, UiRect? Clip);

/// <summary>Walks a canvas's tree once, resolving rectangles, canvas groups and masks on the way down.</summary>
internal static class UiTree
{
    /// <summary>The enabled graphics of <paramref name="canvas"/> in drawing order (bottom first), after applying its layouts.</summary>
    public static void Collect(Canvas canvas, List<UiElement> into)
    {
        var rect = canvas.RectTransform;
        LayoutRebuilder.Rebuild(rect);
        var parent = rect.ParentRect;
        var (space, local) = parent != null ? parent.Resolve() : (UiSpace.Canvas, CanvasScaler.ForCurrentScreen().CanvasRect);
        var groups = canvas.Transform.Parent is { } above ? CanvasGroup.Above(above) : GroupState.None;
        Visit(canvas.Transform, space, local, groups, null, into);
    }

    private static void Visit(Transform node, UiSpace space, UiRect local, GroupState groups, UiRect? clip, List<UiElement> into)
    {
        var go = node.GameObject;
        if (!go.ActiveSelf) return;
        if (go.GetComponent<RectTransform>() is { } rect) (space, local) = rect.ResolveIn(space, local);
        if (go.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
            groups = (group.IgnoreParentGroups ? GroupState.None : groups).Within(group);
        var onCanvas = space.ToCanvas(local);
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
                into.Add(new UiElement(graphic, onCanvas, space.Scale, groups, clip));
        if (go.GetComponent<RectMask2D>() is { IsActiveAndEnabled: true })
            clip = clip is { } outer ? outer.Intersect(onCanvas) : onCanvas;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i], space, local, groups, clip, into);
    }
}
