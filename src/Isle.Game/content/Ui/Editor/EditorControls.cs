/*
 * Builds the editor's widgets from plain nodes: a node under the given parent, a drawn panel, then
 * texts and the engine component that runs it. The component is handed direct references to the
 * parts it drives, such as a switch's lit mark or a field's hint. Dropdown is assembled from two
 * hidden pieces, a list made by OptionList and a row made by OptionRow, while Inset gives typed
 * and chosen text its margins.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui.Editor;

/// <summary>The level editor's controls: buttons, switches, text fields, choice lists and modal panels, in one look.</summary>
internal static class EditorControls
{
    public const float FontSize = 36;
    public const float SmallFont = 30;

    public static readonly Color Field = Color.FromHex("#0E1A2B");
    public static readonly Color Blue = Color.FromHex("#3A7BF2");
    public static readonly Color BlueDark = Color.FromHex("#23509E");
    public static readonly Color Grey = Color.FromHex("#55657A");
    public static readonly Color GreyDark = Color.FromHex("#36414F");

    public static GameObject Button(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string caption, Color color, Color edge)
    {
        var button = Node(name, parent, anchor, position, size);
        Panel(button, color, 18, edge, 4);
        Pressable(button);
        Label(Stretched("Caption", button.Transform), caption, FontSize, Color.White);
        return button;
    }

    /// <summary>A switch drawn as a button whose edge lights up gold while it is on.</summary>
    public static Toggle Toggle(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string caption, ToggleGroup? group = null)
    {
        var node = Node(name, parent, anchor, position, size);
        Panel(node, GreyDark, 18, Grey, 4);
        // The mark covers the whole switch and is what the toggle shows while on. It lets presses
        // through to the node, and the caption is added after it so that the lit fill does not
        // hide the words.
        var mark = Stretched("Checkmark", node.Transform);
        var lit = Panel(mark, Blue, 18, UiPalette.Gold, 6, blocksPointer: false);
        Label(Stretched("Caption", node.Transform), caption, FontSize, Color.White);
        var toggle = node.AddComponent<Toggle>();
        toggle.Graphic = lit;
        // Switches given the same group act as one choice; with null the switch stands alone.
        toggle.Group = group;
        return toggle;
    }

    public static InputField Input(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string placeholder, InputContent content)
    {
        var node = Node(name, parent, anchor, position, size);
        Panel(node, Field, 12, Grey, 3);
        // Hint and typed text use the same inset and alignment, so typing starts where the hint
        // stood.
        var hint = Label(Inset("Placeholder", node.Transform), placeholder, SmallFont, UiPalette.TextSoft.WithAlpha(0.5f), TextAnchor.MiddleLeft);
        var text = Label(Inset("Text", node.Transform), "", FontSize, Color.White, TextAnchor.MiddleLeft);
        var field = node.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = hint;
        field.ContentType = content;
        return field;
    }

    /// <summary>A choice list; its option list opens under <paramref name="listHost"/>, an object filling the canvas.</summary>
    public static Dropdown Dropdown(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Transform listHost)
    {
        var node = Node(name, parent, anchor, position, size);
        Panel(node, Field, 12, UiPalette.Gold, 3);
        var caption = Label(Inset("Label", node.Transform), "", FontSize, Color.White, TextAnchor.MiddleLeft);
        Label(Node("Arrow", node.Transform, Right, new Vector2(-30, 0), new Vector2(40, 40)), "↓", SmallFont, UiPalette.Gold);
        var dropdown = node.AddComponent<Dropdown>();
        dropdown.CaptionText = caption;
        // Option rows are as tall as the closed control: a dropdown of 300 by 90 opens rows 90
        // high.
        dropdown.ItemHeight = size.Y;
        // The list lives under the host, not under this node, because a dropdown may sit inside a
        // masked scroll view that would cut its open list off. The row template stays with the
        // dropdown.
        dropdown.List = OptionList(listHost, name);
        dropdown.ItemTemplate = OptionRow(node.Transform);
        return dropdown;
    }

    /// <summary>The option list a dropdown opens: hidden, drawn over everything under the list host.</summary>
    public static RectTransform OptionList(Transform listHost, string owner)
    {
        // The owner's name only labels the object; the dropdown keeps the returned rect itself, so
        // it does not depend on this name being unique.
        var list = Node(owner + " List", listHost);
        Panel(list, Field, 8, UiPalette.Gold, 3);
        list.SetActive(false);
        return RectTransform.Of(list);
    }

    /// <summary>A modal panel: a dimmed screen that takes every press, with a panel at its centre.</summary>
    public static GameObject Modal(Transform parent, string name, Vector2 position, Vector2 size, string title)
    {
        // The outer object carries the given name and the dimming, but the inner panel is what is
        // returned. Callers place their content in that panel; to hide the whole modal, switch off
        // its parent, or the dimmed cover stays and keeps taking presses.
        var modal = Stretched(name, parent);
        Panel(modal, Color.Black.WithAlpha(0.55f));
        var panel = Node("Panel", modal.Transform, Centre, position, size);
        Panel(panel, UiPalette.PanelSolid, 36, UiPalette.PanelEdge, 5);
        Label(Node("Title", panel.Transform, Top, new Vector2(0, -50), new Vector2(size.X - 80, 70)), title, 44, UiPalette.Gold);
        return panel;
    }

    public static Text Caption(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string value, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleLeft) =>
        Label(Node(name, parent, anchor, position, size), value, fontSize, color, alignment);

    private static GameObject OptionRow(Transform owner)
    {
        var row = Node("Item", owner);
        Panel(row, GreyDark, 0, Grey, 2);
        row.AddComponent<Button>();
        // The type is written in full because plain Dropdown means this class's own method here.
        // The label must carry this name to match the one the engine's dropdown defines.
        Label(Inset(Isle.Engine.Ui.Dropdown.ItemLabelName, row.Transform), "", FontSize, Color.White, TextAnchor.MiddleLeft);
        // Kept inactive, since it is a pattern for option rows and not a choice itself.
        row.SetActive(false);
        return row;
    }

    private static GameObject Inset(string name, Transform parent)
    {
        var node = Stretched(name, parent);
        var rect = RectTransform.Of(node);
        // Pulls the text in by 18 at the sides and 4 at top and bottom; OffsetMax is negative
        // because it is measured from the upper-right corner. A field of 500 by 90 leaves 464 by
        // 82 for text.
        rect.OffsetMin = new Vector2(18, 4);
        rect.OffsetMax = new Vector2(-18, -4);
        return node;
    }
}
