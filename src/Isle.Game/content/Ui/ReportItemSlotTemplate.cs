using System.Numerics;
using Isle.Engine.Scene;
using Isle.Game.Ui;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui;

/// <summary>A reward row of the report: a rounded card with the item's icon and "+amount" under it, and a video badge on a bonus.</summary>
public static class ReportItemSlotTemplate
{
    public static readonly Vector2 Size = new(190, 230);

    public static GameObject Build()
    {
        var slot = Node("reporterItemSlot", null, Centre, Vector2.Zero, Size);
        Panel(slot, UiPalette.Track, 32, UiPalette.PanelEdge, 4, blocksPointer: false);
        var icon = Node(ReportItemSlot.img_ItemIcon, slot.Transform, Centre, new Vector2(0, 28), new Vector2(140));
        Picture(icon, UiSpritePaths.Gold);
        Picture(Node(ReportItemSlot.BonusBadgeName, slot.Transform, TopRight, new Vector2(18, 18), new Vector2(84)), UiSpritePaths.Video);
        Label(Node(ReportItemSlot.txt_ItemNum, slot.Transform, Bottom, new Vector2(0, 14), new Vector2(180, 64)), "+0", 48, UiPalette.Yellow);
        slot.AddComponent<ReportItemSlot>();
        return slot;
    }
}
