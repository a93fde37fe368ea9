using System.Numerics;
using Isle.Engine.Scene;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui;

/// <summary>One block slot of the HUD's title row: a holder whose first child is the slot's picture.</summary>
public static class BlockSlotTemplate
{
    public const float Size = 80;

    public static GameObject Build()
    {
        var slot = Node("blockSlot", null, Centre, Vector2.Zero, new Vector2(Size));
        Picture(Node("slot", slot.Transform, Centre, Vector2.Zero, new Vector2(Size)), UiSpritePaths.BlockNormal);
        return slot;
    }
}
