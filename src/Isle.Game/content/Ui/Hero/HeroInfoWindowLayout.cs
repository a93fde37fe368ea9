/*
 * Builds the hero detail window as a tree of nodes: Build lays a dark cover and a card under one
 * root, passes the card to one method per band, then puts the HeroInfoWindow component on the
 * root. The header, stand, attributes and skills each hang at a fixed distance from the card's top
 * and do not measure one another, so making one taller means moving those below it by hand. Nodes
 * such as the name, the stars and the attribute values take their names from HeroInfoWindow's
 * constants, so layout and window share one spelling.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Ui;
using static Isle.Game.Content.Ui.UiBuild;
using W = Isle.Game.Ui.HeroInfoWindow;

namespace Isle.Game.Content.Ui.Hero;

/// <summary>
/// The hero detail window over the whole screen: a card with the name and stars, the stand with
/// the model (previous and next on its sides), the attributes, the two skills, the fragments, the
/// star-up preview and the buttons along the bottom (see the second half of this class).
/// </summary>
public static partial class HeroInfoWindowLayout
{
    /// <summary>
    /// Leaves 30 units at each side and 50 above and below on a 1080 by 1920 canvas. The bands'
    /// offsets are plain numbers, not shares of this size, so resizing the card does not refit its
    /// contents.
    /// </summary>
    public static readonly Vector2 CardSize = new(1020, 1820);

    /// <summary>
    /// Pairs each caption with the name of the node that holds its value. The order is the reading
    /// order on screen, two to a row, and the block has height for four rows: a ninth entry would
    /// start 278 down and end at 340, past the block's 286.
    /// </summary>
    private static readonly (string Label, string TextName)[] Attributes =
    [
        ("生命", W.txt_HeroInfoHp), ("攻击", W.txt_HeroInfoAtk), ("防御", W.txt_HeroInfoDef), ("攻速", W.txt_HeroInfoAsp),
        ("暴击率", W.txt_HeroInfoCri), ("暴击伤害", W.txt_HeroInfoCrd), ("攻击距离", W.txt_HeroInfoAtd), ("攻击范围", W.txt_HeroInfoAtr),
    ];

    public static HeroInfoWindow Build(Transform parent)
    {
        var root = Stretched("HeroInfoWindow", parent);
        ScreenCover("Shade", root.Transform, Color.Black.WithAlpha(0.7f));
        root.AddComponent<CanvasGroup>();
        var card = Node("Card", root.Transform, Centre, Vector2.Zero, CardSize);
        Panel(card, UiPalette.PanelSolid, 48, UiPalette.Gold, 5);
        BuildHeader(card.Transform);
        BuildStand(card.Transform);
        BuildAttributes(card.Transform);
        BuildSkills(card.Transform);
        BuildFragments(card.Transform);
        BuildRisingStar(card.Transform);
        BuildButtons(card.Transform);
        BuildGetWay(card.Transform);
        // Added after the bands, so the named children are there when the component arrives. Its
        // card is set one step later, so code that runs during AddComponent cannot rely on it.
        var window = root.AddComponent<HeroInfoWindow>();
        window.card = card.Transform;
        return window;
    }

    private static void BuildHeader(Transform card)
    {
        Label(Node(W.txt_HeroInfoName, card, Top, new Vector2(0, -30), new Vector2(700, 90), Top), "", 66, UiPalette.Gold);
        StarRow(card, W.con_RankIcon, Top, new Vector2(0, -124), 0.8f);
        var close = Node(W.btn_HeroInfocClose, card, TopRight, new Vector2(-26, -26), new Vector2(100), TopRight);
        Panel(close, UiPalette.Red, 50, UiPalette.RedDark, 5);
        Pressable(close);
        Picture(Node("Icon", close.Transform, Centre, Vector2.Zero, new Vector2(56)), HeroSprites.ClosePath);
    }

    private static void BuildStand(Transform card)
    {
        // Covers 190 to 690 below the card's top. The attributes follow at 704 and end at 990, and
        // the skills start at 1004, which keeps a gap of 14 between the bands.
        var stand = Node("Stand", card, Top, new Vector2(0, -190), new Vector2(960, 500), Top);
        Panel(stand, UiPalette.Track, 36, blocksPointer: false);
        var show = Node("HeroShow", stand.Transform, Centre, Vector2.Zero, new Vector2(560, 490));
        // A little from above, facing the hero's front (the figures face +Z); the round stand keeps
        // the view's sphere wider than the figure, so the margin is tight.
        var view = show.AddComponent<ModelView>();
        view.Pitch = 18f;
        view.Yaw = 180f;
        view.Margin = 0.62f;
        show.AddComponent<HeroShowContainer>();
        // Comes after HeroShow and before the arrows and figures, so with later siblings drawn on
        // top, effects cover the model but not the controls.
        Stretched(W.con_HeroInfoHeroEffectContainer, stand.Transform);
        Arrow(stand.Transform, W.btn_HeroInfoPre, Left, new Vector2(24, 0), HeroSprites.PreviousPath);
        Arrow(stand.Transform, W.btn_HeroInfoNext, Right, new Vector2(-24, 0), HeroSprites.NextPath);
        Figure(stand.Transform, TopLeft, new Vector2(24, -20), "战力", W.txt_HeroPower);
        Figure(stand.Transform, TopRight, new Vector2(-224, -20), "等级", W.txt_HeroInfoLevel);
        var army = Node("Army", stand.Transform, BottomLeftCorner, new Vector2(24, 20), new Vector2(220, 90), BottomLeftCorner);
        Panel(army, UiPalette.Panel, 30, UiPalette.PanelEdge, 2, blocksPointer: false);
        Node(W.img_HeroArmyIcon, army.Transform, Left, new Vector2(10, 0), new Vector2(74)).AddComponent<Image>().RaycastTarget = false;
        Label(Node("Times", army.Transform, Left, new Vector2(90, 0), new Vector2(40, 60)), "×", 40, UiPalette.TextSoft);
        Label(Node(W.txt_ArmyNum, army.Transform, Left, new Vector2(126, 0), new Vector2(84, 70)), "", 50, Color.White, TextAnchor.MiddleLeft);
    }

    private static void BuildAttributes(Transform card)
    {
        var block = Node("Attributes", card, Top, new Vector2(0, -704), new Vector2(960, 286), Top);
        Panel(block, UiPalette.Panel, 30, UiPalette.PanelEdge, 2, blocksPointer: false);
        for (var i = 0; i < Attributes.Length; i++)
        {
            var (label, textName) = Attributes[i];
            // The remainder picks the column and the whole division picks the row. For i = 5 that
            // is column 1, row 2, so the cell sits at (490, -146); its right edge is at 940,
            // leaving the same 20 units as on the left.
            var cell = Node("Attribute" + i, block.Transform, TopLeft, new Vector2(20 + i % 2 * 470, -14 - i / 2 * 66), new Vector2(450, 62), TopLeft);
            Panel(cell, UiPalette.Track, 20, blocksPointer: false);
            Label(Node("Label", cell.Transform, Left, new Vector2(22, 0), new Vector2(220, 56)), label, 38, UiPalette.TextSoft, TextAnchor.MiddleLeft);
            Label(Node(textName, cell.Transform, Right, new Vector2(-22, 0), new Vector2(200, 56)), "", 42, Color.White, TextAnchor.MiddleRight);
        }
    }

    private static void BuildSkills(Transform card)
    {
        for (var i = 0; i < 2; i++)
        {
            var number = i + 1;
            // The step of 150 against a height of 138 leaves 12 units between the rows: they start
            // at 1004 and 1154. Node names count from one, so i = 0 gives img_HeroInfoSkill1Icon.
            var row = Node("Skill" + number, card, Top, new Vector2(0, -1004 - i * 150), new Vector2(960, 138), Top);
            Panel(row, UiPalette.Panel, 30, UiPalette.PanelEdge, 2, blocksPointer: false);
            var icon = Node($"img_HeroInfoSkill{number}Icon", row.Transform, Left, new Vector2(16, 0), new Vector2(112));
            icon.AddComponent<Image>().RaycastTarget = false;
            var text = Label(Node($"txt_HeroInfoSkill{number}Description", row.Transform, Left, new Vector2(146, 0), new Vector2(796, 126)), "", 32, Color.White, TextAnchor.MiddleLeft);
            text.Wrap = true;
            // Same anchor, offset and size as the icon and added after it, so it darkens the icon
            // alone and leaves the description readable.
            var lockCover = Node($"con_HeroInfoSkill{number}Lock", row.Transform, Left, new Vector2(16, 0), new Vector2(112));
            Panel(lockCover, Color.Black.WithAlpha(0.6f), 18, blocksPointer: false);
            Picture(Node("Lock", lockCover.Transform, Centre, new Vector2(0, 12), new Vector2(60)), UiSpritePaths.Lock);
            // The first skill's caption says that recruiting the hero opens it; the second's is
            // composed from SecondSkillLevel, so the caption follows that constant.
            Label(Node("Unlock", lockCover.Transform, Bottom, new Vector2(0, 4), new Vector2(112, 34), Bottom), number == 1 ? "招募解锁" : $"{W.SecondSkillLevel}级解锁", 24, UiPalette.Yellow);
        }
    }

    /// <summary>
    /// Scales the whole row, not the stars in it, so stars of the usual size can be put in. The
    /// pivot at the top keeps the upper edge in place: at 0.8 the 400 by 64 row shows as 320 by 51
    /// and ends about 175 down, above the stand at 190.
    /// </summary>
    private static void StarRow(Transform parent, string name, Vector2 anchor, Vector2 position, float scale)
    {
        var row = Node(name, parent, anchor, position, new Vector2(400, 64), Top);
        row.Transform.LocalScale = new Vector3(scale, scale, 1);
        row.AddComponent<HorizontalLayoutGroup>().ChildAlignment = TextAnchor.MiddleCenter;
    }

    /// <summary>
    /// Uses the anchor as the pivot too, so the button's outer edge, not its middle, sits 24 units
    /// inside the stand on either side.
    /// </summary>
    private static void Arrow(Transform stand, string name, Vector2 anchor, Vector2 position, string icon)
    {
        var button = Node(name, stand, anchor, position, new Vector2(100, 140), anchor);
        Panel(button, UiPalette.Panel, 30, UiPalette.PanelEdge, 3);
        Pressable(button);
        Picture(Node("Icon", button.Transform, Centre, Vector2.Zero, new Vector2(64)), icon);
    }

    /// <summary>
    /// The pivot stays at the top left whatever the anchor. A pill on the right therefore needs its
    /// own width in the offset: -224 plus 200 puts its right edge 24 from the stand's edge,
    /// matching the left pill.
    /// </summary>
    private static void Figure(Transform stand, Vector2 anchor, Vector2 position, string label, string textName)
    {
        var pill = Node("Figure_" + textName, stand, anchor, position, new Vector2(200, 96), TopLeft);
        Panel(pill, UiPalette.Panel, 24, UiPalette.PanelEdge, 2, blocksPointer: false);
        Label(Node("Label", pill.Transform, Top, new Vector2(0, -4), new Vector2(190, 36), Top), label, 28, UiPalette.TextSoft);
        Label(Node(textName, pill.Transform, Bottom, new Vector2(0, 4), new Vector2(190, 56), Bottom), "", 46, UiPalette.Yellow);
    }

    /// <summary>
    /// Anchors run from 0 to 1 with y pointing up, so zero is the lower left corner.
    /// </summary>
    private static readonly Vector2 BottomLeftCorner = Vector2.Zero;
}
