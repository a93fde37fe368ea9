using System.Numerics;
using Isle.Engine;
using Isle.Engine.Rendering;
using Isle.Engine.Ui;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui;

/// <summary>
/// What the window shows instead of the game when a table it cannot start without is missing or
/// unreadable: a title and one line per missing file, fading in over a solid panel.
/// </summary>
public static class StartupErrorLayout
{
    public const string Title = "文件错误";
    public const string Hint = "请重新下载。";

    private const float FadeSeconds = 0.3f;

    /// <summary>The line shown for one missing table.</summary>
    public static string MissingLine(string resourcePath) => $"文件 {resourcePath}.json 不可用";

    public static void Build(IReadOnlyList<string> missingTables)
    {
        var root = Stretched("StartupError", null);
        root.AddComponent<Canvas>().SortOrder = GameUiLayout.SortOrder;
        var fade = root.AddComponent<CanvasGroup>();
        Panel(root, UiPalette.PanelSolid);
        Label(Node("txt_Title", root.Transform, Centre, new Vector2(0, 420), new Vector2(900, 160)), Title, 110, UiPalette.Red);
        var lines = string.Join("\n", missingTables.Select(MissingLine));
        var body = Label(Node("txt_Missing", root.Transform, Centre, new Vector2(0, 0), new Vector2(960, 620)), lines, 48, UiPalette.TextLight);
        body.LineSpacing = 1.3f;
        Label(Node("txt_Hint", root.Transform, Centre, new Vector2(0, -420), new Vector2(900, 120)), Hint, 64, UiPalette.Gold);
        fade.Alpha = 0;
        Runtime.Tweens.Fade(fade, 1, FadeSeconds);
    }
}
