using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui.Menu;

/// <summary>The pieces the menu screens share: big captioned buttons, icon buttons and counters with an item icon.</summary>
public static class MenuWidgets
{
    /// <summary>A rounded, pressable button with a caption.</summary>
    public static GameObject BigButton(Transform parent, string name, Vector2 position, Vector2 size, Color color, Color edge, string caption, Vector2? anchor = null)
    {
        var button = Node(name, parent, anchor ?? Centre, position, size, Centre);
        Panel(button, color, size.Y / 2, edge, 6);
        Pressable(button);
        Label(Node("Caption", button.Transform, Centre, Vector2.Zero, size - new Vector2(40, 20)), caption, size.Y * 0.42f, Color.White);
        return button;
    }

    /// <summary>A round pressable button showing one icon.</summary>
    public static GameObject IconButton(Transform parent, string name, Vector2 anchor, Vector2 position, float size, string icon, Color? backing = null)
    {
        var button = Node(name, parent, anchor, position, new Vector2(size), Centre);
        Panel(button, backing ?? UiPalette.Panel, size / 2, UiPalette.PanelEdge, 3);
        Pressable(button);
        Picture(Node("Icon", button.Transform, Centre, Vector2.Zero, new Vector2(size * 0.62f)), icon);
        return button;
    }

    /// <summary>A pill with an item's icon at its left end and a number; returns the number's text object.</summary>
    public static GameObject Counter(Transform parent, string textName, Vector2 anchor, Vector2 position, string icon)
    {
        var pill = Node("Counter_" + textName, parent, anchor, position, new Vector2(270, 84), Centre);
        Panel(pill, UiPalette.Track, 42, UiPalette.PanelEdge, 3, blocksPointer: false);
        Picture(Node("Icon", pill.Transform, Left, new Vector2(-6, 0), new Vector2(92)), icon);
        var label = Node(textName, pill.Transform, Centre, new Vector2(28, 0), new Vector2(190, 70));
        Label(label, "0", 42, Color.White);
        return label;
    }
}
