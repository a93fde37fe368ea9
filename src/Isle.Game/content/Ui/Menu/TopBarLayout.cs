using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Game.Ui;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui.Menu;

/// <summary>The top bar: a level badge with its bar on the left, gold and diamond counters on the right.</summary>
public static class TopBarLayout
{
    public const float Height = 150;

    public static GameObject Build(Transform main)
    {
        var bar = Node("con_MainUITop", main, Top, Vector2.Zero, new Vector2(1080, Height), Top);
        Panel(bar, UiPalette.PanelSolid.WithAlpha(0.9f), 0, blocksPointer: false);
        var badge = Node("LevelBadge", bar.Transform, Left, new Vector2(30, 0), new Vector2(116), Left);
        Panel(badge, UiPalette.Gold, 58, Color.White, 5, blocksPointer: false);
        Label(Node("txt_Level", badge.Transform, Centre, Vector2.Zero, new Vector2(110, 60)), "LV.1", 36, UiPalette.Ink);
        var level = Node("sli_Level", bar.Transform, Left, new Vector2(150, 0), new Vector2(250, 36), Left);
        Bar(level, UiPalette.Green, 18);
        MenuWidgets.Counter(bar.Transform, "txt_GoldNum", Right, new Vector2(-470, 0), "Textures/icon/100");
        MenuWidgets.Counter(bar.Transform, "txt_DiamondNum", Right, new Vector2(-170, 0), "Textures/icon/200");
        // The hero detail window's holder: the whole screen below the bar's top edge.
        Node("con_MainUIFont", bar.Transform, Top, Vector2.Zero, new Vector2(1080, 1920), Top);
        bar.AddComponent<StageUIGridBase>();
        return bar;
    }
}
