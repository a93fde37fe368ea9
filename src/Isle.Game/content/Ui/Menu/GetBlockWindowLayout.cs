/*
 * Builds the new-piece pop-up under the given page, wires the flying block and the panel's
 * CanvasGroup into a GetBlockWindow, and returns that component with its object switched off. The
 * caller has to activate it before anything shows.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Ui;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui.Menu;

/// <summary>The new-piece pop-up over the stage select: a dimmed page, a glow and a caption, and the golden block that flies off.</summary>
public static class GetBlockWindowLayout
{
    public static GetBlockWindow Build(Transform page)
    {
        var root = Stretched("GetBlockWindow", page);
        var panel = Stretched("Panel", root.Transform);
        var group = panel.AddComponent<CanvasGroup>();
        Panel(panel, Color.Black.WithAlpha(0.55f), blocksPointer: false);
        Picture(Node("Glow", panel.Transform, Centre, Vector2.Zero, new Vector2(620)), MenuSpritePaths.Burst, UiPalette.Gold.WithAlpha(0.7f));
        Label(Node("Caption", panel.Transform, Centre, new Vector2(0, 300), new Vector2(900, 120)), "获得新拼图！", 84, UiPalette.Gold);
        // The block hangs from the root, not the panel, so changes to the panel's CanvasGroup do
        // not touch it and it can stay visible on its own.
        var block = Node("BlockMove", root.Transform, Centre, Vector2.Zero, new Vector2(240));
        Picture(block, ChapterSprites.NewBlockPath);
        var window = root.AddComponent<GetBlockWindow>();
        window.BlockMove = RectTransform.Of(block);
        window.panel = group;
        root.SetActive(false);
        return window;
    }
}
