using Isle.Engine.Scene;

namespace Isle.Engine.Ui;

/// <summary>
/// Applies the layouts of a UI subtree, deepest first: each object's children are laid out before
/// the object is fitted to them, and the object is fitted before it places them.
/// </summary>
public static class LayoutRebuilder
{
    public static void Rebuild(RectTransform root) => Rebuild(root.Transform);

    private static void Rebuild(Transform node)
    {
        if (!node.GameObject.ActiveSelf) return;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Rebuild(children[i]);
        var go = node.GameObject;
        if (go.GetComponent<ContentSizeFitter>() is { IsActiveAndEnabled: true } fitter) fitter.Fit();
        if (go.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group) group.Arrange();
    }
}
