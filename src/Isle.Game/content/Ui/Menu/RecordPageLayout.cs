/*
 * Builds the record page from the list in PlayerRecordPage.Rows, so a new entry there gains a row
 * here without a layout change. The figures start empty in text nodes named by each entry, and the
 * PlayerRecordPage component joins the page once they exist.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Game.Ui;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui.Menu;

/// <summary>The player's record: a card of rows (label on the left, figure on the right) under a trophy.</summary>
public static class RecordPageLayout
{
    public static GameObject Build(Transform strip)
    {
        var page = Node("Page_Record", strip, Centre, Vector2.Zero, new Vector2(1080, 1920));
        var card = Node("Card", page.Transform, Centre, new Vector2(0, -20), new Vector2(900, 1200));
        Panel(card, UiPalette.Panel, 60, UiPalette.PanelEdge, 4, blocksPointer: false);
        var badge = Node("Badge", card.Transform, Top, Vector2.Zero, new Vector2(200), Centre);
        Panel(badge, UiPalette.PanelSolid, 100, UiPalette.Gold, 6, blocksPointer: false);
        Picture(Node("Icon", badge.Transform, Centre, Vector2.Zero, new Vector2(130)), MenuSpritePaths.Record);
        Label(Node("Title", card.Transform, Top, new Vector2(0, -160), new Vector2(760, 100)), "我的战绩", 72, UiPalette.Gold);
        var rows = PlayerRecordPage.Rows;
        for (var i = 0; i < rows.Count; i++)
        {
            // Rows step by 110 and are 96 tall, leaving gaps of 14: row 0 covers 255 to 351 below
            // the card's top and row 1 starts at 365. The 1200 tall card holds eight rows; a ninth
            // would end at 1231.
            var row = Node("Row" + i, card.Transform, Top, new Vector2(0, -255 - i * 110), new Vector2(780, 96), Top);
            Panel(row, UiPalette.Track, 30, blocksPointer: false);
            Label(Node("Label", row.Transform, Left, new Vector2(36, 0), new Vector2(420, 80)), rows[i].Label, 44, UiPalette.TextSoft, Engine.Ui.TextAnchor.MiddleLeft);
            Label(Node(rows[i].TextName, row.Transform, Right, new Vector2(-36, 0), new Vector2(300, 80)), "", 48, Color.White, Engine.Ui.TextAnchor.MiddleRight);
        }
        page.AddComponent<PlayerRecordPage>();
        return page;
    }
}
