/*
 * Builds the node trees that the adventure windows bind to. Each template method is tied to a
 * window class by that class's name. The node names are a contract: the Bind paths in the windows
 * and widgets spell them out, so a node renamed or moved here has to be changed there as well. Hub
 * repeats Entry, which repeats RewardIcon, while RewardRow, KeyCount and ActionButtons also serve
 * BossChallengeTemplate.
 */
namespace GameLogic;

/// <summary>The looks of the adventure hub and the dungeon window, and the pieces that the boss window shares with them.</summary>
internal static class AdventureTemplates
{
    private const float BannerWidth = 912;
    private const float BannerHeight = 285;
    /// <summary>
    /// Shared left offset of an entry's heading, description, reward icons and lock text, which
    /// keeps them on one edge.
    /// </summary>
    private const float Inset = 34;

    /// <summary>
    /// The number of entries comes from AdventureWindow.Battles, whose Count the window also binds
    /// with, so a battle added there gets its node without a change here.
    /// </summary>
    [Template(nameof(AdventureWindow))]
    private static Node Hub() => Kit.Window(
        Kit.Mask(),
        Kit.Frame("冒险", height: 1460, width: 1020).Y(10).Add(
            Kit.Scroll("List", Kit.Column("Content", gap: 20, Kit.Repeat(AdventureWindow.Battles.Count, Entry)).Pad(0, 14))
                .Fill(28, top: 104, bottom: 124),
            Kit.IconLabel("Reset", "ui_clock", "_tmpResetTime", style: TextStyle.Body).Bottom(56),
            Kit.RoundButton("_btnSetting", "ui_battle_ally", "布阵", 112).TopLeft(46, -36)));

    /// <summary>
    /// Actions holds both Keys and Buttons because DailyKeysWidget is bound to that group and finds
    /// the two by relative path.
    /// </summary>
    [Template(nameof(AdventureInfoWindow))]
    private static Node Dungeon()
    {
        var frame = Kit.Frame("", height: 1190);
        // The frame's own title node becomes _tmpName, which the window fills with the dungeon's
        // name and level; hence the empty title above.
        frame.Find("_tmpTitle")!.Named("_tmpName");
        return Kit.Window(Kit.Mask(), frame.Add(
            Kit.Image("_imgBanner").Size(880, 275).Top(Kit.PopupTop).Add(
                Kit.Image("Rim", "ui_card_rim").Fill(-2),
                Kit.Paragraph("Hint", "通关即可解锁下一难度\n已通关的难度可以扫荡\n挑战失败不消耗钥匙", TextStyle.Light).Width(440).Left(44)),
            Kit.Heading("选择难度").Top(394),
            Kit.Row("Level", gap: 28,
                Kit.MinusButton("_btnSub"),
                Kit.Panel("Well", Surface.DarkWell, Kit.Label("_tmpLevel", "", TextStyle.Gold.Sized(54))).Size(300, 92),
                Kit.PlusButton("_btnAdd")).Top(468),
            Kit.Heading("通关奖励").Top(590),
            RewardRow().On(Surface.Well).Size(880, 216).Top(662),
            Kit.Group("Actions", KeyCount().Bottom(196), ActionButtons().Bottom(56))));
    }

    /// <summary>The node of a <see cref="RewardRowWidget"/>.</summary>
    internal static Node RewardRow() =>
        Kit.Row("Rewards", gap: 28, Kit.Repeat(RewardRowWidget.SlotCount, number => Kit.ItemSlot($"_itemItemSlotWidget{number}")));

    /// <summary>The key counter of an entry or a <see cref="DailyKeysWidget"/>.</summary>
    internal static Node KeyCount() => Node.Rect("Keys").Size(190, 56).Add(
        Kit.BarTrack("Groove").Fill(left: 14),
        Kit.Icon("_imgKey", null, 76).Left(-8),
        Kit.Label("_tmpKeyCount", "", TextStyle.Light).FillX(68, 18));

    /// <summary>The buttons of a <see cref="DailyKeysWidget"/>, with the two that take a key.</summary>
    internal static Node ActionButtons() => Kit.Row("Buttons", gap: 30,
        Kit.Button("_btnQuickClear", "扫荡", Tone.Secondary),
        Kit.Button("_btnStartBattle", "开始挑战"),
        Kit.Button("_btnWatchAd", "", Tone.Claim).Width(480).WithAdMark().Add(Kit.RedDot()).Hidden());

    /// <summary>
    /// _btnContent encloses the whole entry and takes the tap, so _goGo is just the look of a
    /// button. _tmpDesc and Locked sit at nearly the same place because SetItemData shows one and
    /// hides the other.
    /// </summary>
    private static Node Entry(int number) => Node.Rect($"_itemAdventureItemWidget{number}").Size(BannerWidth, BannerHeight).Add(
        Kit.Group("_btnContent",
            Kit.Group("Face",
                Kit.Image("_imgBanner").Fill(),
                Kit.Image("Rim", "ui_card_rim").Fill(-2),
                Kit.Row("Heading", gap: 26, Kit.Label("_tmpName", "", TextStyle.Title), KeyCount()).TopLeft(Inset, 22),
                Kit.Label("_tmpDesc", "", TextStyle.Gold.Sized(36)).TopLeft(Inset, 100),
                Kit.Row("Rewards", gap: 12, Kit.Repeat(AdventureItemWidget.RewardCount, RewardIcon)).BottomLeft(Inset, 24)).Greyable(),
            Kit.IconLabel("Locked", "ui_lock", "_tmpUnlockCondition", style: TextStyle.Gold.Sized(36)).TopLeft(Inset, 98),
            Kit.ButtonLook("_goGo", "前往").Size(170, 84).BottomRight(18, 16)).Tappable().WithRedDot(""));

    /// <summary>
    /// The number ends the node name, while BindWidgets is given the name without it.
    /// </summary>
    private static Node RewardIcon(int number) => Node.Rect($"_itemAdventureRewardItemSlotWidget{number}").Size(100).Add(
        Kit.Panel("_btnContent", Surface.Glass, Kit.Icon("_imgItem", null, 80)).Tappable());
}
