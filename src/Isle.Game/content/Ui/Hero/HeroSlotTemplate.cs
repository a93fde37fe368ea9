/*
 * Builds a roster tile without a parent, for its user to place. The frame fills the root and acts
 * as the button, and the tile's contents are its children; the red dot alone hangs on the root
 * beside the frame. Pictures and panels inside the frame let the pointer through, so they do not
 * take the press from it. HeroSlot is added last, when the nodes named by its constants exist.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Ui;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui.Hero;

/// <summary>
/// One hero tile of the roster: the quality frame (the tile's button), the portrait, the level
/// badge, the star row, the name, the fragment bar with its count, the on-battle tag and the red dot.
/// </summary>
public static class HeroSlotTemplate
{
    /// <summary>
    /// HeroPageLayout uses this as the grid's cell size, so a new width must still fit four to a
    /// row there.
    /// </summary>
    public static readonly Vector2 Size = new(236, 330);

    public static GameObject Build()
    {
        var root = Node("HeroSlot", null, Centre, Vector2.Zero, Size);
        var frame = Stretched(HeroSlot.btn_img_OpenHeroDetail, root.Transform);
        // White is the neutral tint: a frame sprite keeps the colours it was painted in.
        frame.AddComponent<Image>().Color = Color.White;
        Pressable(frame);
        var tile = frame.Transform;
        var portrait = Node(HeroSlot.img_HeroIcon, tile, Top, new Vector2(0, -18), new Vector2(166));
        portrait.AddComponent<Image>().RaycastTarget = false;
        var level = Node("LevelBadge", tile, Top, new Vector2(64, -150), new Vector2(84, 50), Centre);
        Panel(level, UiPalette.Ink.WithAlpha(0.85f), 25, UiPalette.Gold, 3, blocksPointer: false);
        Label(Node("Lv", level.Transform, Left, new Vector2(8, 0), new Vector2(30, 40)), "Lv", 22, UiPalette.Gold);
        Label(Node(HeroSlot.txt_level, level.Transform, Right, new Vector2(-6, 0), new Vector2(46, 44)), "1", 30, Color.White);
        var stars = Node(HeroSlot.con_StarContent, tile, Top, new Vector2(0, -190), new Vector2(340, 64), Top);
        // Shrinks the row as a whole, because HeroStarTemplate's stars are 64 wide. Five of them
        // need 320 of the 340 units, and at 0.55 the row shows 187 wide, inside the tile's 236.
        stars.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1);
        stars.AddComponent<HorizontalLayoutGroup>().ChildAlignment = TextAnchor.MiddleCenter;
        Label(Node(HeroSlot.txt_heroName, tile, Bottom, new Vector2(0, 56), new Vector2(226, 46)), "", 34, Color.White);
        BuildFragmentBar(tile);
        var onBattle = Node(HeroSlot.img_OnBattle, tile, TopLeft, new Vector2(-4, 8), new Vector2(96, 44), TopLeft);
        Panel(onBattle, UiPalette.Green, 14, UiPalette.GreenDark, 3, blocksPointer: false);
        Label(Node("Caption", onBattle.Transform, Centre, Vector2.Zero, new Vector2(90, 40)), "出战", 28, Color.White);
        var dot = Node(HeroSlot.con_HeroSlotRedPoint, root.Transform, TopRight, new Vector2(8, 8), new Vector2(40), TopRight);
        Panel(dot, UiPalette.Red, 20, Color.White, 4, blocksPointer: false);
        root.AddComponent<HeroSlot>();
        return root;
    }

    private static void BuildFragmentBar(Transform tile)
    {
        // Shifted 12 to the right to make room for the icon centred 24 left of the bar's end. The
        // icon still reaches 14 units past the tile's edge, which stays within the grid's gap of
        // 16.
        var bar = Node(HeroSlot.sli_HeroFragment, tile, Bottom, new Vector2(12, 14), new Vector2(190, 36), Bottom);
        Bar(bar, UiPalette.Green, 18);
        var icon = Node(HeroSlot.img_HeroFragmentIcon, bar.Transform, Left, new Vector2(-24, 0), new Vector2(50), Centre);
        icon.AddComponent<Image>().RaycastTarget = false;
        Label(Node(HeroSlot.txt_FragmentNum, bar.Transform, Centre, new Vector2(10, 0), new Vector2(160, 34)), "0", 26, Color.White);
    }
}
