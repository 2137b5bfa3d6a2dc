/*
 * Builds the node tree in which PrivilegeCardWindow looks up its labels and button by name, so a
 * node renamed here must be renamed in that window's bindings too. Build places the parts at fixed
 * distances from the frame's top or bottom, and Perk makes the rows in between. Both time labels
 * start empty because the window writes them.
 */
namespace GameLogic;

/// <summary>The privilege card's popup: the card itself, its five perks and its clock.</summary>
internal static class PrivilegeCardTemplate
{
    [Template(nameof(PrivilegeCardWindow))]
    private static Node Build() => Kit.Window(
        Kit.Mask(),
        Kit.Frame("大佬特权卡", height: 1440, surface: Surface.Night).Add(
            Kit.Group("Showcase",
                Kit.Rays("Rays", 640),
                Kit.Figure("Card", "ui_main_privilege_card"),
                Kit.Sparkles("Sparkles", 620, 360)).Size(880, 440).Top(84),
            Kit.Label("_tmpPrivilegeCardDurationTime", "", TextStyle.Gold.Sized(40)).FillX(Kit.PopupMargin).Top(536),
            Kit.Stack("Perks", gap: 12,
                Perk(Kit.IconOf(ItemID.Gold), "挂机收益", "+50%"),
                Perk("ui_clock", "挂机时长上限", "12小时"),
                Perk("ui_main_online", "每日快速挂机", "+1次"),
                Perk("ui_main_battle", "战斗加速", "2倍速"),
                Perk("ui_main_adventure", "自动闯关", "可开启")).FillX(Kit.PopupMargin + 20).Top(616),
            Kit.Label("_tmpPrivilegeCardRemainingTime", "", TextStyle.Light.Sized(40)).FillX(Kit.PopupMargin).Bottom(200),
            Kit.Button("_btnAddTime", "续杯 +5小时").Width(460).WithAdMark().WithRedDot("MainWindow/PrivilegeCard/WatchAd")
                .Bottom(Kit.PopupMargin + 6)));

    /// <summary>
    /// The caption starts at 116 because the icon takes up 24 to 96. Five rows of 98 with four gaps
    /// of 12 make 538, so from 616 they reach down to 1154.
    /// </summary>
    private static Node Perk(string icon, string caption, string gain) => Kit.Panel("Perk", Surface.NightCard,
        Kit.Icon("Icon", icon, 72).Left(24).Y(3),
        Kit.Label("Caption", caption, TextStyle.Light.Sized(36)).Left(116).Y(3),
        Kit.Label("Gain", gain, TextStyle.Light.Sized(40).Colored(Palette.Lime)).Right(32).Y(3)).Height(98);
}
