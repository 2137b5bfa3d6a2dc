/*
 * Builds the node trees of the store: the tab strip, a tree for each page and the row of a voucher
 * chest, each tagged with the widget class it is for. The widgets find their parts by path, so a
 * node's name and its place in the tree have to match the Bind calls there: DailyReward/_btnClaim
 * is what VipPrivilegePageWidget looks up. Repeated nodes are numbered, and the count comes from a
 * config list or a constant.
 */
namespace GameLogic;

/// <summary>The store window and its four pages.</summary>
internal static class StoreTemplates
{
    /// <summary>
    /// Root of the red dot paths. A dot inside a page continues the path of its tab, as in
    /// MainWindow/TabBarItemStore/TabBarItemBank/Card_1.
    /// </summary>
    private const string Reddots = "MainWindow/TabBarItemStore";
    private const float ExchangeCardWidth = 324;
    private const float ExchangeCardHeight = 336;
    private const float UsageSlotSize = 124;
    private const int UsageSlotCount = 4;

    /// <summary>
    /// The tabs stand in the order of StoreWindow.PageTypes, whose first entry is the exchange that
    /// CurrencyExchangePage = 0 opens. Moving a tab means moving its page type too, and changing
    /// that constant if the exchange moves.
    /// </summary>
    [Template(nameof(StoreWindow))]
    private static Node Store() => TabbedFeatureWindow.Build("商店", Kit.TabStrip("_rectTabGrid",
        Tab("CurrencyExchange", "钻石兑换", "ui_tab_exchange"),
        Tab("DailyVoucherUsage", "每日消耗", Kit.IconOf(ItemID.Voucher648)),
        Tab("VipPrivilege", "VIP特权", "ui_tab_vip"),
        Tab("Bank", "银行", "ui_tab_bank")));

    private static Node Tab(string page, string caption, string icon) =>
        Kit.Tab($"Tab{page}", caption, icon).WithRedDot($"{Reddots}/TabBarItem{page}", inset: 18);

    /// <summary>
    /// The offsets leave room for two rows of cards in the voucher group: from 442, two rows of 336
    /// with a gap of 20 end at 1134, just above the heading at 1152. A seventh voucher offer would
    /// start a third row and run into it.
    /// </summary>
    [Template(nameof(CurrencyExchangePageWidget))]
    private static Node Exchange() => Kit.Page("scene_store_exchange",
        Kit.Figure("Merchant", "npc_merchant").TopLeft(820, 332),
        Kit.Headline("钻石兑换", "每兑换10钻石，获得1点VIP积分").TopLeft(56, 112),
        Kit.Heading("代金券兑换", TextStyle.Light).Top(376),
        ExchangeCards(1, StoreRep.VoucherToDiamondConfigs, VoucherCard).Top(442),
        Kit.Heading("观看广告免费领", TextStyle.Light).Top(1152),
        ExchangeCards(2, StoreRep.AdToDiamondConfigs, AdCard).Top(1218));

    /// <summary>
    /// Numbers run from 1, hence the index number - 1. The card is named here from group and
    /// number, so the second ad offer becomes _itemCurrencyExchangeCardWidget2_2.
    /// </summary>
    private static Node ExchangeCards(
        int group, IReadOnlyList<CurrencyExchangeCardData> offers, Func<int, CurrencyExchangeCardData, Node> card) =>
        Kit.Grid($"Group{group}", columns: 3, ExchangeCardWidth, ExchangeCardHeight, gap: 20,
            Kit.Repeat(offers.Count, number =>
                card(number, offers[number - 1]).Named($"_itemCurrencyExchangeCardWidget{group}_{number}")));

    private static Node VoucherCard(int number, CurrencyExchangeCardData offer)
    {
        // The price is derived from the diamonds, so a changed offer amount changes the price with
        // it.
        var price = SmartFormatter.Number(offer.Amount / CurrencyExchangeCardWidget.DiamondsPerVoucher);
        return ExchangeCard("ui_offer_blue", number, offer.Amount, Tone.Primary, Kit.IconOf(ItemID.Voucher), price);
    }

    /// <summary>
    /// The dot's path continues the one that Tab builds from the page name CurrencyExchange, so the
    /// two have to be renamed together.
    /// </summary>
    private static Node AdCard(int number, CurrencyExchangeCardData offer) =>
        ExchangeCard("ui_offer_purple", number, offer.Amount, Tone.Claim, "ui_ad", "免费")
            .WithRedDot($"{Reddots}/TabBarItemCurrencyExchange/AdToDiamond_{number}");

    /// <summary>
    /// Voucher and ad cards alike carry both tags, with the price visible and the cooldown hidden
    /// at first. The callers pass the offer's number as size, so a further offer needs a further
    /// ui_diamonds sprite.
    /// </summary>
    private static Node ExchangeCard(string face, int size, long diamonds, Tone tone, string priceIcon, string price) =>
        Kit.Image("Card", face).Tappable().Add(
            Kit.Image("Diamonds", $"ui_diamonds_{size}").Y(14),
            Kit.IconLabel("Amount", Kit.IconOf(ItemID.Diamond), "Text", SmartFormatter.Number(diamonds), TextStyle.Light.Sized(38))
                .Top(12),
            Kit.PriceTag("_goExchangeRequirement", tone, Kit.IconLabel("Price", priceIcon, "Text", price)),
            Kit.PriceTag("_goAdCooldown", Tone.Disabled, Kit.IconLabel("Time", "ui_clock", "_tmpAdCooldown")).Hidden());

    [Template(nameof(DailyVoucherUsagePageWidget))]
    private static Node VoucherUsage() => Kit.Page("scene_store_gifts",
        Kit.Sparkles("Sparkles", 420, 260).TopLeft(760, 150),
        Kit.Headline("每日消耗", "消耗代金券领好礼，VIP越高礼越厚").TopLeft(56, 84),
        Kit.TimeBand("Header", "_tmpResetTime").Top(Kit.BannerHeight),
        Kit.PageWell(Kit.Scroll("_scrollRect", Kit.Stack("Content", gap: 14)).Fill(14)));

    /// <summary>
    /// The go button, the claim button and the claimed mark share one spot on the right, and the
    /// widget's TaskStatusView picks among them. The red dot is a child of the claim button and so
    /// comes and goes with it. Sockets and rewards use the same grid, which puts each of the first
    /// four rewards on its socket.
    /// </summary>
    [Template(nameof(DailyVoucherUsageItemWidget))]
    private static Node VoucherUsageRow() => Kit.Panel("Row", Surface.Card,
        Kit.Image("Header", "ui_row_banner").Size(660, 62).TopLeft(4, 14).Add(
            Kit.Icon("Icon", Kit.IconOf(ItemID.Voucher), 58).Left(16),
            Kit.Label("_tmpTitle", "", TextStyle.Light.Sized(32)).FillX(84, 40).Align(Alignment.Left)),
        UsageSlots("Sockets").Add(Kit.Repeat(UsageSlotCount, number => Kit.Panel($"Socket{number}", Surface.Stripe))),
        UsageSlots("_rectItems"),
        TaskPieces.GoButton().Y(-28),
        TaskPieces.ClaimButton().Y(-28).Add(Kit.Icon("_goReddot", "ui_red_dot", 38).TopRight(-8, -8)),
        TaskPieces.ClaimedMark().Y(-28)).Size(1000, 232);

    /// <summary>
    /// Four slots of 124 with three gaps of 14 are 538 wide, starting 26 from the left edge.
    /// </summary>
    private static Node UsageSlots(string name) =>
        Kit.Grid(name, UsageSlotCount, UsageSlotSize, UsageSlotSize, gap: 14).Align(Alignment.Left).BottomLeft(26, 22);

    /// <summary>
    /// The three blocks are placed by hand: the header ends at 520, the reward card runs from 540
    /// to 840, and the privileges start at 864. A change of height has to be carried on to the
    /// blocks below it.
    /// </summary>
    [Template(nameof(VipPrivilegePageWidget))]
    private static Node Vip() => Kit.Page("scene_store_vip",
        Kit.Group("Header",
            Kit.Rays("Rays", 560).Y(30),
            Kit.Image("Avatar", "ui_vip_crest").Top(26).Add(
                Kit.Label("Caption", "VIP", TextStyle.Light.Sized(40).Colored(Palette.Gold)).Y(4),
                Kit.Label("_tmpLevel", "", TextStyle.Title.Sized(88)).Width(150).Y(-62)),
            Kit.Sparkles("Sparkles", 620, 300).Y(60),
            Kit.ProgressBar("_sliderProgress", BarColor.Gold, "_tmpProgress").Size(720, 52).Bottom(62),
            Kit.Label("Hint", "兑换钻石可获得VIP积分", TextStyle.LightSmall).Bottom(12)).Height(520).Top(),
        Kit.Panel("DailyReward", Surface.GoldCard,
            Kit.Heading("每日礼包").Top(24),
            Kit.Row("Slots", gap: 14,
                    Kit.Repeat(VipPrivilegePageWidget.RewardCount, number => Kit.ItemSlot($"_itemItemSlotWidget{number}")))
                .BottomLeft(34, 40),
            TaskPieces.ClaimButton().Size(250, 108).Y(-30).WithRedDot($"{Reddots}/TabBarItemVipPrivilege/ClaimReward"),
            TaskPieces.ClaimedMark().Y(-30)).FillX(Kit.PageMargin).Height(300).Top(540),
        Kit.Stack("Privileges", gap: 12,
        [
            Kit.Heading("当前特权", TextStyle.Gold.Sized(40)),
            Kit.Column("_goNoPrivilege", gap: 20, Kit.Lock("Lock", 130), Kit.Label("Text", "升至VIP2即可解锁特权", TextStyle.Light))
                .Height(360),
            .. Kit.Repeat(VipPrivilegePageWidget.PrivilegeCount, PrivilegeLine),
        ]).On(Surface.NightBubble).Pad(34, 28).FillX(Kit.PageMargin).Top(864));

    /// <summary>
    /// The text starts empty; VipPrivilegePageWidget fills the line or hides it when there is no
    /// privilege for it.
    /// </summary>
    private static Node PrivilegeLine(int number) => Kit.Panel($"_itemVipPrivilegeItemWidget{number}", Surface.NightCard,
        Kit.Icon("Icon", "ui_tab_vip", 54).Left(24),
        Kit.Label("_tmpPrivilege", "", TextStyle.Light).FillX(98, 24).Align(Alignment.Left)).Height(84);

    [Template(nameof(BankPageWidget))]
    private static Node Bank() => Kit.Page("scene_store_bank",
        Kit.Figure("Banker", "npc_banker").TopLeft(690, 392),
        Kit.Headline("钻石银行", "每日复利，到期连本带息取出").TopLeft(56, 104),
        Kit.Grid("Cards", columns: 2, 502, 348, gap: 22, Kit.Repeat(BankPageWidget.CardCount, BankCard)).Top(456));

    /// <summary>
    /// Two faces fill the same card, the empty deposit visible and the full one hidden at first.
    /// The digit that ends the text names tells the faces apart: 1 on _imgNormal, 2 on _imgActive.
    /// </summary>
    private static Node BankCard(int number) => Node.Rect($"_itemBankCardWidget{number}").Tappable().Add(
        Kit.Image("_imgNormal", "ui_deposit_empty").Fill().Add(
            BankText("_tmpRate1", TextStyle.Gold.Sized(42), top: 60),
            BankText("_tmpPeriodDays1", TextStyle.Light, top: 136),
            Kit.PriceTag("Deposit", Tone.Secondary, Kit.IconLabel("Caption", Kit.IconOf(ItemID.Diamond), "Text", "存入钻石"))),
        Kit.Image("_imgActive", "ui_deposit_full").Fill().Hidden().Add(
            Kit.Sparkles("Sparkles", 150, 150).At(-136, 44),
            BankText("_tmpRate2", TextStyle.Gold.Sized(42), top: 60),
            BankText("_tmpPeriodDays2", TextStyle.Light, top: 136),
            Kit.Panel("Time", Surface.DarkWell, Kit.Label("_tmpCooldown2", "", TextStyle.Light).FillX(16))
                .FillX(20).Height(76).Bottom(22)))
        .WithRedDot($"{Reddots}/TabBarItemBank/Card_{number}");

    /// <summary>
    /// The left 224 stay free of text, and because both faces use this helper with the same tops,
    /// rate and period keep their place when the face changes.
    /// </summary>
    private static Node BankText(string name, TextStyle style, float top) =>
        Kit.Label(name, "", style).FillX(224, 20).Height(64).Top(top);
}
