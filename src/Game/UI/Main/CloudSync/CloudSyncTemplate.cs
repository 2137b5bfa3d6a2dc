/*
 * Lays out the transfer window as a framed panel and a separate busy sign, both hidden at first.
 * CloudSyncWindow finds its controls by path, such as "_rectPanel/Group/_btnUpload", so names and
 * nesting here must match its bindings. It shows the panel once the cloud has answered.
 */
namespace GameLogic;

/// <summary>The look of the transfer window.</summary>
internal static class CloudSyncTemplate
{
    /// <summary>
    /// Common width of the stacked rows; the upload time's label is 40 narrower, to stay off the
    /// edges of its well.
    /// </summary>
    private const float LineWidth = 880;

    /// <summary>
    /// The identifier's text ends 84 before the right edge, which clears the copy icon: 24 of
    /// margin and 52 of width make 76.
    /// </summary>
    [Template(nameof(CloudSyncWindow))]
    private static Node Build() => Kit.Window(
        Kit.Mask(),
        Kit.Frame("存档迁移", height: 880, name: "_rectPanel").Hidden().Add(
            Kit.PopupBanner("ui_banner_cloud",
                Kit.Icon("Here", "ui_main_camp", 140).At(-290, 12),
                Kit.Icon("Picture", "ui_cloud", 200).Y(6).Bobbing(6),
                Kit.Icon("There", "ui_main_camp", 140).At(290, 12)),
            Kit.Panel("Status", Surface.DarkWell).Size(LineWidth, 110).Top(Kit.BelowPopupBanner),
            Kit.Label("_tmpLastUploadTime", "", TextStyle.Light.Sized(42))
                .Size(LineWidth - 40, 110).Top(Kit.BelowPopupBanner),
            Kit.Panel("_btnCloudSyncUserId", Surface.Well,
                Kit.Label("_tmpCloudSyncUserId", "", TextStyle.Body.Sized(30)).FillX(24, 84),
                Kit.Icon("Copy", "ui_copy", 52).Right(24)).Size(LineWidth, 96).Top(478).Tappable(),
            Kit.Label("_tmpDownloadTips", "", TextStyle.Body).Size(LineWidth, 56).Top(604),
            Kit.Row("Group", gap: 56,
                Kit.Button("_btnUpload", "上传存档").Width(400),
                Kit.Button("_btnDownload", "下载存档").Width(400)).Bottom(64)),
        Kit.Column("_goBusy", gap: 18,
            Kit.Icon("Ring", "ui_ring", 110).Spinning(300),
            Kit.Label("Text", "正在连接云端…", TextStyle.Light)).On(Surface.NightBubble).Pad(64, 44).Hidden());
}
