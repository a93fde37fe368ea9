/*
 * Builds the full-screen window that stands in for a rewarded video, as a root of its own with its
 * own canvas. Build lays down the black backdrop, the moving picture, the top bar and the progress
 * bar, then the end card and the closing question over them. Only the look is made here: the end
 * card and question are left active, and the countdown text is a starting value. RewardVideoWindow
 * is attached to the root after the tree is complete, and the nodes it shares with this layout are
 * named by its constants.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Platform;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui;

/// <summary>
/// The rewarded video's window over the whole screen: the playing "video" (a bobbing island on a
/// sea), its "视频广告" label, the seconds left, a close button and a progress bar; then the end
/// card, and the question asked when the player closes before the end.
/// </summary>
public static class RewardVideoLayout
{
    /// <summary>Over every other screen.</summary>
    public const int SortOrder = 100;

    /// <summary>
    /// Colours of the painted scene alone; the controls around it take theirs from UiPalette.
    /// </summary>
    private static readonly Color Sky = Color.FromHex("#4D9DE0");
    private static readonly Color Sea = Color.FromHex("#1F5FA8");
    private static readonly Color Grass = Color.FromHex("#5DBB63");

    public static GameObject Build()
    {
        var root = Stretched("RewardVideoWindow", null);
        // The window has no parent, so it needs its own canvas; the sort order is what places it
        // relative to other canvases.
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var window = Stretched(RewardVideoWindow.cv_Window, root.Transform);
        window.AddComponent<CanvasGroup>();
        ScreenCover("Backdrop", window.Transform, Color.Black);
        BuildVideo(window.Transform);
        BuildTopBar(window.Transform);
        var progress = Node(RewardVideoWindow.sli_Progress, window.Transform, Bottom, new Vector2(0, 60), new Vector2(960, 36));
        // The last value is half the bar's height of 36, giving it fully round ends; keep the two
        // in step.
        Bar(progress, UiPalette.Gold, 18);
        BuildEndCard(window.Transform);
        // Made last so that the question lies over the picture, the top bar and the end card
        // alike.
        BuildConfirm(window.Transform);
        root.AddComponent<RewardVideoWindow>();
        return root;
    }

    /// <summary>The picture that plays: sky, sun, sea and the island that bobs on it.</summary>
    private static void BuildVideo(Transform window)
    {
        var video = Node("Video", window, Centre, new Vector2(0, 40), new Vector2(1080, 1200));
        Panel(video, Sky, blocksPointer: false);
        Picture(Node("Sun", video.Transform, TopRight, new Vector2(-200, -200), new Vector2(200)), UiSpritePaths.Disk, UiPalette.Yellow);
        var sea = Node("Sea", video.Transform, Bottom, Vector2.Zero, new Vector2(1080, 420));
        Panel(sea, Sea, blocksPointer: false);
        // The island's foot is at 330 and the sea's surface at 420, so its lower 90 units overlap
        // the water, and it is made after the sea to stand in front. The play sign is its child
        // and moves with it.
        var island = Node(RewardVideoWindow.IslandName, video.Transform, Bottom, new Vector2(0, 330), new Vector2(460, 200));
        Panel(island, Grass, 90, UiPalette.GreenDark, 8, blocksPointer: false);
        Picture(Node("Play", island.Transform, Centre, Vector2.Zero, new Vector2(110)), UiSpritePaths.Play);
        Label(Node("Title", video.Transform, Top, new Vector2(0, -380), new Vector2(1000, 150)), "视频广告", 120, Color.White);
        Label(Node("Hint", video.Transform, Top, new Vector2(0, -510), new Vector2(1000, 90)), "看完视频即可获得奖励", 60, UiPalette.TextSoft);
    }

    /// <summary>The seconds left on the left, the close button on the right.</summary>
    private static void BuildTopBar(Transform window)
    {
        // Hung on the window and not on the video, so this label and the close button keep to the
        // screen's corners whatever the picture's size. Offsets point inwards: 50 from the side
        // and 60 down, mirrored for the button.
        var countdown = Node("Countdown", window, TopLeft, new Vector2(50, -60), new Vector2(240, 110), TopLeft);
        Panel(countdown, UiPalette.PanelSolid.WithAlpha(0.7f), 55, blocksPointer: false);
        Label(Node(RewardVideoWindow.txt_Countdown, countdown.Transform, Centre, Vector2.Zero, new Vector2(220, 100)), "5 秒", 60, Color.White);
        var close = Node(RewardVideoWindow.btn_Close, window, TopRight, new Vector2(-50, -60), new Vector2(110), TopRight);
        // A radius of 55 on a side of 110 makes the button round; the same radius on the 240 wide
        // countdown gives a pill.
        Panel(close, UiPalette.Shade.WithAlpha(0.6f), 55, Color.White, 4);
        Pressable(close);
        Label(Node("Cross", close.Transform, Centre, new Vector2(0, 4), new Vector2(100)), "×", 84, Color.White);
    }

    /// <summary>Shown once the video has been watched to the end.</summary>
    private static void BuildEndCard(Transform window)
    {
        // Shares the video's centre, 40 above the middle of the window, so it covers the middle of
        // the picture.
        var card = Node(RewardVideoWindow.con_EndCard, window, Centre, new Vector2(0, 40), new Vector2(800, 460));
        Panel(card, UiPalette.PanelSolid, 56, UiPalette.Gold, 6, blocksPointer: false);
        // Placed by its middle on the card's top edge. Its lower half ends 145 above the card's
        // centre, clear of the title, whose box reaches up to 85.
        var badge = Node("Badge", card.Transform, Top, Vector2.Zero, new Vector2(170), Centre);
        Panel(badge, UiPalette.Green, 85, Color.White, 6, blocksPointer: false);
        Label(Node("Tick", badge.Transform, Centre, Vector2.Zero, new Vector2(150)), "✓", 110, Color.White);
        Label(Node("Title", card.Transform, Centre, new Vector2(0, 20), new Vector2(740, 130)), "奖励已获得", 90, UiPalette.Gold);
        Label(Node("Back", card.Transform, Centre, new Vector2(0, -120), new Vector2(740, 90)), "即将返回游戏", 56, Color.White);
    }

    /// <summary>Asked when the player closes the video before its end.</summary>
    private static void BuildConfirm(Transform window)
    {
        var confirm = Stretched(RewardVideoWindow.con_Confirm, window);
        // Covers the screen within the question's own node, so the dimming appears and disappears
        // together with the question.
        ScreenCover("Dim", confirm.Transform, Color.Black.WithAlpha(0.6f));
        var panel = Node("Panel", confirm.Transform, Centre, Vector2.Zero, new Vector2(860, 600));
        Panel(panel, UiPalette.PanelSolid, 56, UiPalette.PanelEdge, 5);
        Label(Node("Question", panel.Transform, Top, new Vector2(0, -150), new Vector2(780, 200)), "现在关闭视频，\n将无法获得奖励", 68, Color.White);
        // Centres at -190 and 190 with buttons 340 wide leave a gap of 40 and end at 360, inside
        // the panel's half width of 430.
        ConfirmButton(panel.Transform, RewardVideoWindow.btn_KeepWatching, -190, UiPalette.Green, UiPalette.GreenDark, "继续观看");
        ConfirmButton(panel.Transform, RewardVideoWindow.btn_GiveUp, 190, UiPalette.Red, UiPalette.RedDark, "关闭视频");
    }

    /// <summary>
    /// Makes one answer of the closing question. Only the name, side, colours and caption differ,
    /// so both answers keep the same size and height above the panel's edge.
    /// </summary>
    private static void ConfirmButton(Transform panel, string name, float x, Color color, Color edge, string caption)
    {
        var button = Node(name, panel, Bottom, new Vector2(x, 70), new Vector2(340, 140), Bottom);
        Panel(button, color, 70, edge, 6);
        Pressable(button);
        Label(Node("Caption", button.Transform, Centre, Vector2.Zero, new Vector2(300, 110)), caption, 60, Color.White);
    }
}
