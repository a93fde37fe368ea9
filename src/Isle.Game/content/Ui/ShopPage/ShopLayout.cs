using System.Numerics;
using Isle.Engine.Scene;
using Isle.Game.Data;
using Isle.Game.Ui;
using static Isle.Game.Content.Ui.UiBuild;
using static Isle.Game.Content.Ui.ShopPage.ShopWidgets;

namespace Isle.Game.Content.Ui.ShopPage;

/// <summary>
/// The shop page of the main menu: the two boxes side by side on top (the classic box with its
/// next free time and diamond price, the hero box with its video button and countdown), the
/// diamond video across the page, and the three gold packs with their diamond prices below.
/// </summary>
public static class ShopLayout
{
    public const string PageName = "Page_Shop";

    /// <summary>The game items whose pictures show the classic box and the hero box on their cards.</summary>
    private const int ClassicBoxPicture = 40051;
    private const int HeroBoxPicture = 40061;

    public static GameObject Build(Transform strip)
    {
        var page = Node(PageName, strip, Centre, Vector2.Zero, new Vector2(1080, 1920));
        // Between the menu's top bar (150) and its tab bar (190).
        var content = Node("Content", page.Transform, Centre, new Vector2(0, 20), new Vector2(1080, 1500));
        ClassicBoxCard(content.Transform);
        HeroBoxCard(content.Transform);
        DiamondVideoCard(content.Transform);
        for (var pack = 1; pack <= ShopWindow.GoldPackShopIDs.Length; pack++) GoldPackCard(content.Transform, pack);
        page.AddComponent<ShopWindow>();
        return page;
    }

    private static void ClassicBoxCard(Transform content)
    {
        var card = Card(content, "ClassicBox", TopLeft, new Vector2(30, 0), new Vector2(495, 660), "经典宝箱");
        BoxPicture(card.Transform, ClassicBoxPicture);
        var free = Node(ShopWindow.txt_DiamondBoxFree, card.Transform, Bottom, new Vector2(0, 150), new Vector2(440, 110), Bottom);
        Label(free, "", 38, UiPalette.TextSoft).LineSpacing = 1.1f;
        PriceButton(card.Transform, ShopWindow.btn_GetClassicBox, ShopWindow.txt_GetClassicBoxCost, DiamondIconPath, new Vector2(360, 110), UiPalette.Gold, UiPalette.GoldDark);
    }

    private static void HeroBoxCard(Transform content)
    {
        var card = Card(content, "HeroBox", TopRight, new Vector2(-30, 0), new Vector2(495, 660), "英雄宝箱");
        BoxPicture(card.Transform, HeroBoxPicture);
        LeftToday(card.Transform, ShopWindow.txt_FreeBoxNum, Bottom, new Vector2(0, 205));
        Label(Node(ShopWindow.txt_AdsBoxTime, card.Transform, Bottom, new Vector2(0, 144), new Vector2(300, 56), Bottom), "", 42, UiPalette.Yellow);
        VideoButton(card.Transform, ShopWindow.btn_GetFreeBox, Bottom, new Vector2(0, 24), new Vector2(380, 110), "免费领取");
    }

    private static void DiamondVideoCard(Transform content)
    {
        var title = ShopTools.Instance.GetShopItem(ShopWindow.DiamondByAdsShopID)?.name ?? "";
        var card = Card(content, "DiamondVideo", Top, new Vector2(0, -690), new Vector2(1020, 270), title);
        var middle = new Vector2(0, -45);
        Picture(Node("Diamond", card.Transform, Left, middle + new Vector2(40, 0), new Vector2(130), Left), DiamondIconPath);
        Label(Node(ShopWindow.txt_GetDiamondByAdsNum, card.Transform, Left, middle + new Vector2(180, 0), new Vector2(200, 100), Left), "", 64, UiPalette.Yellow, Engine.Ui.TextAnchor.MiddleLeft);
        LeftToday(card.Transform, ShopWindow.txt_GetDiamondByAdsCanNum, Centre, middle + new Vector2(40, 0));
        VideoButton(card.Transform, ShopWindow.btn_GetDiamondByAds, Right, middle + new Vector2(-30, 0), new Vector2(310, 110), "看视频");
    }

    private static void GoldPackCard(Transform content, int pack)
    {
        var item = ShopTools.Instance.GetShopItem(ShopWindow.GoldPackShopIDs[pack - 1]);
        var card = Card(content, "GoldPack" + pack, Top, new Vector2((pack - 2) * 350, -990), new Vector2(330, 500), item?.name ?? "");
        CoinPile(card.Transform, pack);
        Label(Node(ShopWindow.GoldPackNum(pack), card.Transform, Centre, new Vector2(0, -88), new Vector2(300, 60)), "", 50, UiPalette.Yellow);
        PriceButton(card.Transform, ShopWindow.GoldPackButton(pack), ShopWindow.GoldPackCost(pack), DiamondIconPath, new Vector2(280, 100), UiPalette.Gold, UiPalette.GoldDark);
    }

    /// <summary>The box on a round glow, in the middle of its card.</summary>
    private static void BoxPicture(Transform card, int pictureItemID)
    {
        var glow = Node("Glow", card, Centre, new Vector2(0, 90), new Vector2(300));
        Panel(glow, UiPalette.Gold.WithAlpha(0.18f), 150, blocksPointer: false);
        ItemPicture(card, "Box", pictureItemID, new Vector2(0, 90), new Vector2(300, 262));
    }

    /// <summary>A heap of coins that grows with the pack: one, three, then six.</summary>
    private static void CoinPile(Transform card, int pack)
    {
        Vector2[][] piles =
        [
            [new(0, 50)],
            [new(-40, 30), new(40, 30), new(0, 80)],
            [new(-68, -5), new(0, -5), new(68, -5), new(-34, 40), new(34, 40), new(0, 85)],
        ];
        foreach (var (spot, i) in piles[pack - 1].Select((spot, i) => (spot, i)))
            Picture(Node("Coin" + i, card, Centre, spot, new Vector2(100)), GoldIconPath);
    }
}
