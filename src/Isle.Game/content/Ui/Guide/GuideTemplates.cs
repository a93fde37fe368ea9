using System.Numerics;
using Isle.Engine;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Guide;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui.Guide;

/// <summary>The guides' pieces: the pulsing hand and the text bubble.</summary>
public static class GuideTemplates
{
    /// <summary>Canvas units around the finger's tip that take a tap on a clickable hand.</summary>
    public const float TapArea = 200;

    public const string CloseLine = "点击任意位置继续";

    public static void Register()
    {
        var resources = Runtime.Resources;
        resources.RegisterAsset(GuideSprites.HandPath, () => GuideSprites.Hand(GuideSprites.HandPath));
        resources.RegisterAsset(GuideSprites.HandDownPath, () => GuideSprites.HandDown(GuideSprites.HandDownPath));
        resources.RegisterAsset(GuideSprites.RingPath, () => GuideSprites.Ring(GuideSprites.RingPath));
        resources.RegisterTemplate(GuideStepBasse.HandPath, Hand);
        resources.RegisterTemplate(GuideDialog.DialogPath, Dialog);
    }

    /// <summary>The hand: its object is the tap area centred on the point shown; the drawn hand hangs from the finger's tip.</summary>
    public static GameObject Hand()
    {
        var root = Node("hand_click", null, Centre, Vector2.Zero, new Vector2(TapArea));
        Panel(root, Color.White.WithAlpha(0));
        Pressable(root);
        root.AddComponent<CanvasGroup>();
        var ring = Node("img_Ring", root.Transform, Centre, Vector2.Zero, new Vector2(120));
        Picture(ring, GuideSprites.RingPath);
        var pivot = new Vector2(GuideSprites.Fingertip.X / GuideSprites.HandWidth, 1 - GuideSprites.Fingertip.Y / GuideSprites.HandHeight);
        var drawn = Node("img_Hand", root.Transform, Centre, Vector2.Zero, new Vector2(GuideSprites.HandWidth, GuideSprites.HandHeight), pivot);
        Picture(drawn, GuideSprites.HandPath);
        var downPivot = new Vector2(GuideSprites.Fingertip.X / GuideSprites.HandWidth, GuideSprites.Fingertip.Y / GuideSprites.HandHeight);
        var fromAbove = Node("img_HandDown", root.Transform, Centre, Vector2.Zero, new Vector2(GuideSprites.HandWidth, GuideSprites.HandHeight), downPivot);
        Picture(fromAbove, GuideSprites.HandDownPath);
        fromAbove.SetActive(false);
        var hand = root.AddComponent<GuideHand>();
        hand.hand = RectTransform.Of(drawn);
        hand.handFromAbove = RectTransform.Of(fromAbove);
        hand.ring = RectTransform.Of(ring);
        return root;
    }

    /// <summary>The bubble: a dark panel in the upper part of the screen with the guide's line and, when it can be closed, a close line; a full-area close button under it.</summary>
    public static GameObject Dialog()
    {
        var root = Stretched("GuideDialog", null);
        var area = Stretched(GuideDialog.btn_OtherArea, root.Transform);
        Panel(area, Color.Black.WithAlpha(0.01f));
        area.AddComponent<Button>();
        area.AddComponent<CanvasGroup>();
        var fading = Stretched(GuideDialog.MaskName, root.Transform);
        fading.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var panel = Node(GuideDialog.PanelName, fading.Transform, Centre, new Vector2(0, GuideDialog.HighPlace), new Vector2(940, 230));
        Panel(panel, UiPalette.PanelSolid.WithAlpha(0.94f), 36, UiPalette.Gold, 4, blocksPointer: false);
        var badge = Node("img_Badge", panel.Transform, Left, new Vector2(30, 0), new Vector2(110), Left);
        Panel(badge, UiPalette.Gold, 55, blocksPointer: false);
        Label(Node("txt_Badge", badge.Transform, Centre, Vector2.Zero, new Vector2(110)), "!", 76, UiPalette.Ink);
        Label(Node(GuideDialog.txt_GuideDIalogText, panel.Transform, Centre, new Vector2(70, 12), new Vector2(740, 180)), "", 44, Color.White);
        Label(Node(GuideDialog.txt_CloseGuide, panel.Transform, Bottom, new Vector2(70, 14), new Vector2(740, 40), Bottom), CloseLine, 28, UiPalette.TextSoft);
        root.AddComponent<GuideDialog>();
        return root;
    }
}
