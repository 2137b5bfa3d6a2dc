/*
 * Builds the stall popup: the painted scene, the merchant, the grid of offers and the two refresh
 * buttons. RandomShopWindow and RandomShopItemWidget bind the nodes by the names given here, and
 * the item widget also depends on the order of the price tags.
 */
namespace GameLogic;

/// <summary>The look of the trade depot's stall.</summary>
internal static class RandomShopTemplates
{
    private const float StallTop = 44;

    // The shelves of the painted stall are this far apart.
    private const float ShelfHeight = 300;
    /// <summary>
    /// The shelves begin below the counter, at 44 + 400 = 444. Twelve offers in four columns make
    /// three rows of 300, ending at 1344 and leaving the rest of the 1560 for the buttons.
    /// </summary>
    private const float CounterHeight = 400;

    /// <summary>
    /// The figures are plain text and do not follow the shop's constants, so a change of the
    /// constants must be repeated here.
    /// </summary>
    private const string Rules =
        "1. 货架上的每件货物只能购买一次。\n"
        + "2. 每 <color=#A6F254>6小时</color> 可免费刷新一次货架。\n"
        + "3. 每日可看广告刷新 <color=#A6F254>2</color> 次，<color=#A6F254>05:00</color> 重置。";

    [Template(nameof(RandomShopWindow))]
    private static Node Stall()
    {
        var window = Kit.Popup("贸易站", height: 1560,
            Kit.Group("Counter", Kit.Figure("Merchant", "prop_merchant").Scaled(1.3f).BottomLeft(210, -6))
                .Size(900, CounterHeight - 44).Top(StallTop).Clipping(),
            Kit.Panel("Greeting", Surface.Bubble,
                Kit.Label("Text", "都是刚到的好货，\n手慢可就没有啦喵！", TextStyle.Body.Sized(32)).Fill(16)).Size(350, 130).TopLeft(430, 190),
            Kit.Grid("Goods", columns: 4, cellWidth: 212, cellHeight: ShelfHeight, gap: 0, Kit.Repeat(RandomShopRep.GoodsCount, Offer))
                .Top(StallTop + CounterHeight),
            Kit.Row("Group", gap: 32,
                Kit.Button("_btnAdRefresh", "", Tone.Secondary).Width(380).WithAdMark(),
                Kit.Button("_btnManualRefresh", "").Width(460)
                    .WithRedDot(ReddotPaths.BuildingTablet(BuildingID.TradeDepot) + "/ManualRefresh")).Bottom(Kit.PopupMargin + 6),
            Kit.HelpButton().TopRight(62, 180),
            Kit.Rules(Rules).TopRight(60, 274),
            Kit.TopMask());

        // Under the ribbon and the close button.
        var scene = Kit.Image("Stall", "scene_trade_depot").Top(StallTop);
        // The panel exists only once the popup is built, so the scene is added afterwards as its
        // last child and then moved to the front of the order, where the other children cover it.
        window.Find("Panel")!.Add(scene);
        scene.SiblingIndex = 0;
        return window;
    }

    /// <summary>
    /// The four tags stand in the order of the widget's Tag enum. The switcher itself is tappable,
    /// so one button serves whichever tag is showing.
    /// </summary>
    private static Node Offer(int number) => Node.Rect($"_itemRandomShopItemWidget{number}").Add(
        Kit.ItemSlot("_itemItemSlotWidget", 168).Top(26),
        Kit.Switcher("_cnsBuy",
            Tag("WatchAd", "免费", Tone.Claim).WithAdMark(),
            Tag("Gold", "", Tone.Primary, "_tmpGold").WithIcon(Kit.IconOf(ItemID.Gold)),
            Tag("Diamond", "", Tone.Secondary, "_tmpDiamond").WithIcon(Kit.IconOf(ItemID.Diamond)),
            Tag("SoldOut", "已售空", Tone.Disabled).Add(Kit.Cover("Cover", Kit.Tick("Tick", 96)).Size(168).Bottom(102)))
            .Size(200, 88).Bottom(4).Tappable());

    private static Node Tag(string name, string caption, Tone tone, string label = "Text")
    {
        var tag = Kit.ButtonLook(name, caption, tone).Size(200, 88);
        // The label is found under its default name before it is renamed. Only the gold and
        // diamond tags get a new name, for the widget to write the price into.
        tag.Find("Text")!.Named(label).GetComponent<Text>()!.FontSize = TextStyle.Light.Size;
        return tag;
    }
}
