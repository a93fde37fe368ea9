using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Battle;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui;

/// <summary>
/// The balance meter: a panel with the dial (green ends, yellow sides, red centre) and the pointer
/// swinging about the dial's pivot. It fills the container it is put in.
/// </summary>
public static class BalanceTemplate
{
    private const int DotCount = 16;

    public static GameObject Build()
    {
        var root = Stretched("Balance", null);
        var panel = Stretched("TouchArea", root.Transform);
        Panel(panel, UiPalette.Panel, 48, UiPalette.PanelEdge);
        var dialCentre = new Vector2(0, 30);
        Picture(Node("Dial", root.Transform, Centre, dialCentre, new Vector2(BalanceSprites.DialWidth, BalanceSprites.DialHeight)), UiSpritePaths.BalanceDial);
        // The dial's pivot pixel, as canvas units from the dial's centre (y grows upwards on the canvas).
        var pivot = dialCentre + new Vector2(BalanceSprites.PivotPixel.X - BalanceSprites.DialWidth / 2f, BalanceSprites.DialHeight / 2f - BalanceSprites.PivotPixel.Y);
        var pointer = Node("Pointer", root.Transform, Centre, pivot, new Vector2(10));
        var needle = pointer.AddComponent<BalanceNeedle>();
        needle.Length = BalanceSprites.Radius - 20;
        for (var i = 0; i < DotCount; i++)
        {
            var size = 30f - 18f * i / (DotCount - 1);
            var dot = Node("Dot" + i, pointer.Transform, Centre, Vector2.Zero, new Vector2(size));
            Panel(dot, Color.White, size / 2, blocksPointer: false);
            needle.Dots.Add(RectTransform.Of(dot));
        }
        var hub = Node("Hub", pointer.Transform, Centre, Vector2.Zero, new Vector2(56));
        Panel(hub, UiPalette.Gold, 28, Color.White, 6, blocksPointer: false);
        foreach (var (text, degrees) in new[] { ("0", -BalanceSprites.MaxAngle), ("10", BalanceSprites.MaxAngle) })
        {
            var end = Shapes.PointAt(Vector2.Zero, BalanceSprites.Radius + 66, degrees);
            Label(Node("Mark" + text, root.Transform, Centre, pivot + new Vector2(end.X, -end.Y), new Vector2(90, 60)), text, 44, UiPalette.TextSoft);
        }
        var meter = root.AddComponent<BalanceUI>();
        meter.balancePoint = RectTransform.Of(pointer);
        meter.touchRect = RectTransform.Of(panel);
        return root;
    }
}
