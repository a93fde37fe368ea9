/*
 * Builds the start-up screen as its own canvas and ties a running scene load to it. Build creates
 * the visible nodes, adds Loading and LoadingUI to the root, passes them the operation and each
 * other, and only then activates the tree.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Ui;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui.Menu;

/// <summary>The start-up screen: the sea, the game's name, a sailing ship and the loading bar with its percentage.</summary>
public static class LoadingLayout
{
    /// <summary>Drawn over everything the game scene builds beneath it while loading.</summary>
    public const int SortOrder = 100;

    public static Loading Build(SceneLoadOperation operation)
    {
        var root = Stretched("LoadingScene", null);
        // The root stays inactive while it is put together, so its components do not start before
        // operation and loadingUI are set.
        root.SetActive(false);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        MenuBackdrop.Sea(root.Transform);
        Label(Node("Title", root.Transform, Centre, new Vector2(0, 420), new Vector2(1000, 200)), "Isle Siege", 150, UiPalette.Gold);
        Label(Node("Subtitle", root.Transform, Centre, new Vector2(0, 290), new Vector2(1000, 90)), "岛屿攻防战", 64, Color.White);
        var ship = Node("Ship", root.Transform, Centre, new Vector2(0, 20), new Vector2(300));
        Picture(ship, MenuSpritePaths.Ship);
        ship.AddComponent<Bobbing>();
        // With a centre pivot the offset gives the bar's middle, so it covers 298 to 362 above the
        // bottom edge, clear of the hint below (up to 265) and the percentage above (from 380).
        var bar = Node(LoadingUI.sli_progress, root.Transform, Bottom, new Vector2(0, 330), new Vector2(820, 64), Centre);
        Bar(bar, UiPalette.Gold, 32);
        Label(Node(LoadingUI.txt_progress, root.Transform, Bottom, new Vector2(0, 420), new Vector2(400, 80), Centre), "0%", 52, Color.White);
        Label(Node("Hint", root.Transform, Bottom, new Vector2(0, 230), new Vector2(1000, 70), Centre), "正在加载", 40, UiPalette.TextSoft);
        var loading = root.AddComponent<Loading>();
        loading.operation = operation;
        loading.loadingUI = root.AddComponent<LoadingUI>();
        root.SetActive(true);
        return loading;
    }
}
