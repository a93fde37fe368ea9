/*
 * Builds two object trees in code: the treasure-box window and a single reward slot. Both methods
 * create the children first and add the controlling component to the root last. The icons, the
 * buttons, the reward containers and the slot's texts take their names from constants on those
 * components, so layout and component share one spelling. The box and reward icons get no sprite
 * here, and the reward texts start empty.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Content.Ui.Menu;
using Isle.Game.Ui;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui.Boxes;

/// <summary>
/// The treasure-box window: a dimmed screen and a panel with the box on a spinning burst of
/// light, the open button under the closed box, and, once open, the row of rewards with the
/// collect button; and the row's slot, one drawn reward.
/// </summary>
public static class BoxWindowLayout
{
    public static GameObject Build()
    {
        var root = Stretched("BoxWindow", null);
        ScreenCover("Dim", root.Transform, Color.Black.WithAlpha(0.72f));
        var panel = Node("Panel", root.Transform, Centre, Vector2.Zero, new Vector2(980, 1140));
        Panel(panel, UiPalette.PanelSolid, 60, UiPalette.Gold, 6);
        Label(Node("Title", panel.Transform, Top, new Vector2(0, -50), new Vector2(800, 100), Top), "宝箱", 72, UiPalette.Gold);
        var glow = Node(BoxWindow.img_BoxGlow, panel.Transform, Centre, new Vector2(0, 220), new Vector2(600));
        Picture(glow, MenuSpritePaths.Burst, UiPalette.Gold.WithAlpha(0.5f));
        glow.AddComponent<Tessaly.RotateCtl>().Speed = 0.4f;
        // The closed and open boxes share one place and size, so swapping them does not shift the
        // picture. Scaling by 2.1 draws the 320 by 280 rect at 672 by 588.
        foreach (var name in new[] { BoxWindow.img_BoxCloseIcon, BoxWindow.img_BoxOpenIcon })
        {
            var box = Node(name, panel.Transform, Centre, new Vector2(0, 220), new Vector2(320, 280));
            box.AddComponent<Image>().RaycastTarget = false;
            box.Transform.LocalScale = new Vector3(2.1f);
        }
        MenuWidgets.BigButton(panel.Transform, BoxWindow.btn_OpenBox, new Vector2(0, 150), new Vector2(440, 140), UiPalette.Gold, UiPalette.GoldDark, "打开", Bottom);
        // Holds both the row and the collect button, so switching this one object shows or hides
        // them together. The collect button has the same position and size as the open button, so
        // the two overlap whenever both are active.
        var rewards = Stretched(BoxWindow.con_BoxGetReword, panel.Transform);
        // At 280 wide with 24 between them, three slots take 888 of the 940 units; a fourth would
        // need 1192.
        var row = Node(BoxWindow.con_RewordItemContainer, rewards.Transform, Centre, new Vector2(0, -170), new Vector2(940, 300));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.Spacing = 24;
        MenuWidgets.BigButton(rewards.Transform, BoxWindow.btn_GetReword, new Vector2(0, 150), new Vector2(440, 140), UiPalette.Green, UiPalette.GreenDark, "收下", Bottom);
        root.AddComponent<BoxWindow>();
        return root;
    }

    /// <summary>One reward: a round backing with the item's icon, its name and its count.</summary>
    public static GameObject Slot()
    {
        var slot = Node("BoxGetRewordSlot", null, Centre, Vector2.Zero, new Vector2(280, 300));
        var backing = Node("Backing", slot.Transform, Top, Vector2.Zero, new Vector2(180), Top);
        // The corner radius is half of the 180 side, which makes the square a circle; change both
        // together.
        Panel(backing, UiPalette.Track, 90, UiPalette.Gold, 4, blocksPointer: false);
        var icon = Node(BoxGetRewordSlot.img_rewordIcon, backing.Transform, Centre, Vector2.Zero, new Vector2(130));
        icon.AddComponent<Image>().RaycastTarget = false;
        Label(Node(BoxGetRewordSlot.txt_RewordName, slot.Transform, Bottom, new Vector2(0, 60), new Vector2(280, 56), Bottom), "", 36, UiPalette.TextSoft);
        Label(Node(BoxGetRewordSlot.txt_RewordNum, slot.Transform, Bottom, Vector2.Zero, new Vector2(280, 60), Bottom), "", 46, Color.White);
        slot.AddComponent<BoxGetRewordSlot>();
        return slot;
    }
}
