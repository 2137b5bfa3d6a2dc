/*
 * Holds the node trees for LaunchWindow and PrivacyPolicyWindow, which find their buttons and text
 * by path. Renaming a bound node, or moving it to another parent, therefore needs the same change
 * in the window's ScriptGenerator.
 */
namespace GameLogic;

/// <summary>The title screen and the privacy policy.</summary>
internal static class LaunchTemplates
{
    /// <summary>
    /// A format string: PrivacyPolicyWindow puts the app name in {0} and the contact address in
    /// {1}. Further braces in the text would be read as placeholders too.
    /// </summary>
    private const string Policy =
        "欢迎来到《{0}》！开始冒险之前，请了解我们如何处理您的信息。\n" +
        "<color=#E06A14>一、游戏存档</color>\n游戏进度保存在您的设备上。只有在您使用存档迁移时，加密后的存档才会上传到云端。\n" +
        "<color=#E06A14>二、账号与防沉迷</color>\n我们会生成一个随机标识，用于防沉迷认证。绑定账号时，我们只保存账号标识的摘要。\n" +
        "<color=#E06A14>三、网络与广告</color>\n游戏需要联网校准时间、检查更新和兑换礼包码。广告由第三方提供，是否观看由您决定。\n" +
        "<color=#E06A14>四、联系我们</color>\n如需查询或删除您的信息，请写信至 {1}。";

    private static readonly ParticleSettings Embers = new()
    {
        Rate = 9,
        Area = new Vector2(1080, 700),
        Lifetime = (2, 4),
        Size = (14, 34),
        Direction = (70, 100),
        Speed = (50, 130),
    };

    /// <summary>
    /// Both buttons have to stay direct children of the safe area, since LaunchWindow binds them
    /// under "SafeAreaPanel/". The logo, advice and version are bound by nobody there and can be
    /// moved freely.
    /// </summary>
    [Template(nameof(LaunchWindow))]
    private static Node Launch() => Kit.Window(
        Kit.Backdrop("scene_launch"),
        Kit.Particles("Embers", Embers).Y(-250),
        Kit.SafeArea(
            Kit.Image("Logo", "ui_logo").Y(630).Add(Kit.Sparkles("Sparkles", 800, 220)),
            Kit.Glow("Glow", 620).Scaled(1.4f, 0.6f).Y(-690),
            Kit.Image("_btnEnterGame", "ui_main_start").Y(-690).Tappable()
                .Add(Kit.Label("Caption", "进入游戏", TextStyle.Title.Sized(66)).Y(8)),
            Kit.RoundButton("_btnCloudSync", "ui_cloud", "存档迁移", 120).BottomRight(56, 220),
            Kit.Label("Advice", "适度游戏益脑，沉迷游戏伤身。合理安排时间，享受健康生活。", TextStyle.Pale.Sized(28)).Bottom(84),
            Kit.Label("Version", $"v{Application.Version}", TextStyle.Pale.Sized(26)).Bottom(36)));

    /// <summary>
    /// The paragraph carries the raw Policy until the window formats it on creation. The scroll
    /// area stops at PopupFooter above the bottom edge, which keeps the long text clear of the two
    /// buttons.
    /// </summary>
    [Template(nameof(PrivacyPolicyWindow))]
    private static Node PrivacyPolicy() => Kit.Window(
        Kit.Frame("隐私政策", height: 1380, closes: false).Add(
            Kit.PopupBanner("ui_banner_desk"),
            Kit.Scroll("Scroll View", Kit.Stack("Content", gap: 0, Kit.Paragraph("_tmpMessage", Policy)).Pad(32, 28))
                .On(Surface.Card).Fill(Kit.PopupMargin, top: Kit.BelowPopupBanner, bottom: Kit.PopupFooter),
            Kit.Row("Group", gap: 56,
                Kit.Button("_btnCancel", "不同意", Tone.Secondary),
                Kit.Button("_btnConfirm", "同意")).Bottom(Kit.PopupMargin)));
}
