using System.Numerics;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Ui;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui;

/// <summary>The banner that says progress cannot be saved: a red panel across the top of the screen, with a warning sign and the folder.</summary>
public static class SaveFailureBannerLayout
{
    public static void Build(Transform root)
    {
        var holder = Stretched("SaveFailureBanner", root);
        var banner = holder.AddComponent<SaveFailureBanner>();
        var panel = Node(SaveFailureBanner.con_SaveFailure, holder.Transform, Top, new Vector2(0, -260), new Vector2(1000, 200));
        Panel(panel, UiPalette.RedDark, 30, UiPalette.Red, 6, blocksPointer: false);
        Picture(Node("img_Warning", panel.Transform, Left, new Vector2(90, 0), new Vector2(110)), UiSpritePaths.Hazard);
        banner.message = Label(Node(SaveFailureBanner.txt_SaveFailure, panel.Transform, Centre, new Vector2(70, 0), new Vector2(780, 170)), "", 44, UiPalette.TextLight);
        banner.panel = panel.AddComponent<CanvasGroup>();
        panel.SetActive(false);
    }
}
