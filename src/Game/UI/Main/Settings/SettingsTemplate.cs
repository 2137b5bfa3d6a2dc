/*
 * Builds the node tree that SettingsWindow binds to: a framed panel holding a stack of rows, each
 * with an icon, a caption and one control. SettingsWindow finds the controls by path, such as
 * _rectPanel/CornerImage/_goCellMusic120/_sliderMusic, so renaming or moving a named node here
 * means changing its path there too.
 */
namespace GameLogic;

/// <summary>The look of the settings window.</summary>
internal static class SettingsTemplate
{
    private const float Gap = 10;
    private const float Margin = 28;
    /// <summary>
    /// Leaves 18 between the caption and an ordinary icon, which ends at 28 + 76 = 104.
    /// </summary>
    private const float CaptionLeft = 122;

    [Template(nameof(SettingsWindow))]
    private static Node Build() => Kit.Window(
        Kit.Mask(),
        Kit.Frame("设置", height: 1230, name: "_rectPanel").Add(
            Kit.Stack("CornerImage", Gap,
                Cell("_goCellMusic120", "ui_music", "音乐", Kit.Slider("_sliderMusic", SettingsWindow.VolumeSteps)),
                Cell("_goCellSound120", "ui_sound", "音效", Kit.Slider("_sliderSound", SettingsWindow.VolumeSteps)),
                Cell("_goCellLowPower120", "ui_low_power", "省电模式", Kit.Switch("_toggleLowPower")),
                Cell("_goCellNotification120", "ui_bell", "消息通知", Kit.Switch("_toggleNotification")),
                Cell("_goCellShake120", "ui_shake", "画面震动", Kit.Switch("_toggleShake")),
                Cell("_goCellBattleReward120", "ui_power", "战斗结算", Kit.Switch("_toggleBattleReward")),
                Cell("_goCellCloudSync120", "ui_cloud", "存档迁移", Kit.SmallButton("_btnCloudSync", "云存档", Tone.Secondary)),
                GiftCodeCell(),
                Kit.Group("_goCellFooterInfo100",
                    CopyButton("_btnQqGroup", "_tmpQqGroup").Left(Margin),
                    CopyButton("_btnUid", "_tmpVersion").Right(Margin)).Height(100))
                .On(Surface.Well).Pad(12).Fill(Kit.PopupMargin, top: Kit.PopupTop)));

    private static Node Cell(string name, string icon, string caption, Node control) => Kit.Panel(name, Surface.Card,
        Kit.Icon("Icon", icon, 76).Left(Margin).Y(2),
        Kit.Label("Caption", caption, TextStyle.Heading.Sized(38)).Left(CaptionLeft).Y(2),
        control.Right(Margin).Y(2)).Height(120);

    /// <summary>
    /// The larger icon starts 6 further left so that its centre stays in line with the other rows:
    /// 22 + 44 equals 28 + 38. The height of 170 plus one Gap makes 180, the difference between
    /// SettingsWindow's two panel heights.
    /// </summary>
    private static Node GiftCodeCell() => Kit.Panel("_goCellGiftCode180", Surface.GoldCard,
        Kit.Icon("Icon", "ui_gift", 88).Left(Margin - 6).Y(2),
        Kit.Label("Caption", "礼包码", TextStyle.Heading.Sized(38)).Left(CaptionLeft).Y(26),
        Kit.Label("Hint", "输入礼包码，领取专属好礼", TextStyle.Small).Left(CaptionLeft).Y(-24),
        Kit.SmallButton("_btnGiftCode", "兑换").Right(Margin).Y(2)).Height(180 - Gap);

    /// <summary>
    /// The label starts empty; SettingsWindow.OnCreate fills in the group number or the version.
    /// </summary>
    private static Node CopyButton(string name, string label) =>
        Kit.Row(name, gap: 10, Kit.Label(label, "", TextStyle.Body.Sized(30)), Kit.Icon("Copy", "ui_copy", 44)).Height(88).Tappable();
}
