/*
 * Builds two detached UI trees: the treasure-box window and one reward entry for it. Build lays
 * out the fixed parts, creates the chest images without a sprite, and adds the BoxWindow component
 * once the named children exist. Child names that BoxWindow or other code looks up must stay as
 * they are when the layout changes.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Ui;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui.Menu;

/// <summary>The treasure-box window: a dimmed screen, a glowing box, its open button, the row of rewards and the collect button.</summary>
public static class BoxWindowTemplate
{
    public static GameObject Build()
    {
        var root = Stretched("BoxWindow", null);
        Panel(root, Color.Black.WithAlpha(0.7f));
        var panel = Node("Panel", root.Transform, Centre, Vector2.Zero, new Vector2(960, 1000));
        Panel(panel, UiPalette.PanelSolid, 60, UiPalette.Gold, 6);
        Label(Node("Title", panel.Transform, Top, new Vector2(0, -100), new Vector2(800, 110)), "宝箱", 76, UiPalette.Gold);
        Picture(Node("Glow", panel.Transform, Centre, new Vector2(0, 170), new Vector2(520)), MenuSpritePaths.Burst, UiPalette.Gold.WithAlpha(0.55f));
        // Both states of the chest sit on the same spot at the same size, so showing one in place
        // of the other causes no jump.
        foreach (var name in new[] { "img_BoxClose", "img_BoxOpen" })
        {
            var box = Node(name, panel.Transform, Centre, new Vector2(0, 170), new Vector2(320, 280));
            box.AddComponent<Image>().RaycastTarget = false;
            // The scale enlarges the 320 by 280 node to 576 by 504 on screen, while its layout
            // size stays the same.
            box.Transform.LocalScale = new Vector3(1.8f);
        }
        // The height matches a RewardRow, and the width takes four rows of 200 with 100 to spare.
        Node("con_Rewards", panel.Transform, Centre, new Vector2(0, -150), new Vector2(900, 220));
        MenuWidgets.BigButton(panel.Transform, BoxWindow.btn_OpenBox, new Vector2(0, 130), new Vector2(440, 140), UiPalette.Gold, UiPalette.GoldDark, "打开", Bottom);
        // This button shares its place and size with the open button; only the name, colours and
        // caption differ.
        MenuWidgets.BigButton(panel.Transform, BoxWindow.btn_GetBox, new Vector2(0, 130), new Vector2(440, 140), UiPalette.Green, UiPalette.GreenDark, "收下", Bottom);
        root.AddComponent<BoxWindow>();
        return root;
    }

    /// <summary>One reward: a round backing, the item's icon and its count below.</summary>
    public static GameObject RewardRow()
    {
        var row = Node("BoxRewardItem", null, Centre, Vector2.Zero, new Vector2(200, 220));
        // A corner radius of 80 on a 160 square makes a full circle.
        Panel(Node("Backing", row.Transform, Top, Vector2.Zero, new Vector2(160), Top), UiPalette.Track, 80, UiPalette.PanelEdge, 3, blocksPointer: false);
        // Starting 20 below the top, the 120 icon is centred in the 160 backing: 20 + 120 + 20.
        // The backing and the 60-high count then fill the row's 220 exactly.
        Node("img_Icon", row.Transform, Top, new Vector2(0, -20), new Vector2(120), Top).AddComponent<Image>().RaycastTarget = false;
        Label(Node("txt_Num", row.Transform, Bottom, Vector2.Zero, new Vector2(200, 60), Bottom), "", 44, Color.White);
        return row;
    }
}
