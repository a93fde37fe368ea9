/*
 * Builds the loading cover as a tree of nodes under the given HUD transform, then hands its glow
 * and caption to a LoadingBarMotion on the cover, which moves both on every update. Build does the
 * whole job in one call and keeps no state.
 */
using System.Numerics;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui;

/// <summary>The loading cover: the whole screen, the game's name and a running progress bar.</summary>
public static class HudLoadingLayout
{
    public const string Caption = "加载中";

    public static void Build(Transform hud)
    {
        var cover = Stretched("con_LoadingContainer", hud);
        Panel(cover, UiPalette.PanelSolid);
        Label(Node("Title", cover.Transform, Centre, new Vector2(0, 200), new Vector2(900, 160)), "Isle Siege", 120, UiPalette.Gold);
        var caption = Label(Node("Caption", cover.Transform, Centre, new Vector2(0, -20), new Vector2(600, 80)), Caption, 52, UiPalette.TextSoft);
        var track = Node("Track", cover.Transform, Centre, new Vector2(0, -120), new Vector2(720, 40));
        Panel(track, UiPalette.Track, 20, UiPalette.PanelEdge, 3);
        // The glow has to be a child of the track, because the motion measures its parent: (720 -
        // 220) / 2 lets it swing 250 units either side of the centre.
        var glow = Node("Glow", track.Transform, Centre, Vector2.Zero, new Vector2(220, 28));
        Panel(glow, UiPalette.Gold, 14, blocksPointer: false);
        var motion = cover.AddComponent<LoadingBarMotion>();
        motion.Glow = RectTransform.Of(glow);
        motion.Caption = caption;
        motion.CaptionText = Caption;
    }
}
