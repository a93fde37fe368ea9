/*
 * Adds a button to the main container and, over it, a full-size holder with the hero roster.
 * Within the holder the backdrop comes first, then the page, then the back button, so each is
 * drawn over the last. HeroPageHolder supplies the names of both buttons and of the holder.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Game.Ui;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui.Hero;

/// <summary>The main container's hero button and the roster page it opens over the container, with a back button.</summary>
public static class HeroHolderLayout
{
    public static void Build(GameObject main)
    {
        var open = Node(HeroPageHolder.btn_OpenHeroPage, main.Transform, Centre, new Vector2(0, -340), new Vector2(460, 150));
        Panel(open, UiPalette.Blue, 75, UiPalette.BlueDark, 6);
        Pressable(open);
        Label(Node("Caption", open.Transform, Centre, Vector2.Zero, new Vector2(400, 110)), "英雄", 64, Color.White);
        var holder = Stretched(HeroPageHolder.con_HeroPage, main.Transform);
        ScreenCover("Backdrop", holder.Transform, UiPalette.PanelSolid);
        HeroPageLayout.Build(holder.Transform);
        var back = Node(HeroPageHolder.btn_CloseHeroPage, holder.Transform, Bottom, new Vector2(0, 60), new Vector2(420, 140), Bottom);
        Panel(back, UiPalette.Panel, 70, UiPalette.PanelEdge, 5);
        Pressable(back);
        Label(Node("Caption", back.Transform, Centre, Vector2.Zero, new Vector2(380, 110)), "返回", 60, Color.White);
        // Added last, when the buttons and the holder it names are already in the container.
        main.AddComponent<HeroPageHolder>();
    }
}
