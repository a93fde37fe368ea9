using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Tessaly;

namespace Isle.Game.Tests.Core.Ui;

/// <summary>A bare screen: it indexes its tree when it is added, as every screen does.</summary>
public sealed class TestPanel : UIBase
{
    /// <summary>Builds the tree of <paramref name="controls"/> (each a name and how to make its control) under a new root, then adds the panel.</summary>
    public static TestPanel Build(params (string Name, Action<GameObject> Make)[] controls)
    {
        var root = new GameObject("Panel");
        RectTransform.Of(root);
        foreach (var (name, make) in controls)
        {
            var go = new GameObject(name);
            go.Transform.SetParent(root.Transform, worldPositionStays: false);
            make(go);
        }
        return root.AddComponent<TestPanel>();
    }

    public static void MakeButton(GameObject go) => go.AddComponent<Button>();

    public static void MakeText(GameObject go) => go.AddComponent<Text>();

    public static void MakeImage(GameObject go) => go.AddComponent<Image>();

    public static void MakeSlider(GameObject go) => go.AddComponent<Slider>();

    public static void MakeToggle(GameObject go) => go.AddComponent<Toggle>();

    public static void MakeGroup(GameObject go) => go.AddComponent<CanvasGroup>();

    public static void MakePlain(GameObject go) => RectTransform.Of(go);

    /// <summary>A button that is also an image, for names carrying both prefixes.</summary>
    public static void MakeButtonImage(GameObject go)
    {
        go.AddComponent<Image>();
        go.AddComponent<Button>();
    }

    public static void MakeHidden(GameObject go)
    {
        go.AddComponent<Text>();
        go.SetActive(false);
    }

    public GameObject Child(string name) => Transform.Find(name)!.GameObject;

    public int IndexedCount => buttons.Count + texts.Count + images.Count + toggles.Count + sliders.Count + canvasGroups.Count + containers.Count;
}
