namespace GameLogic;

/// <summary>The look of the transfer window.</summary>
internal static class CloudSyncTemplate
{
    private const float LineWidth = 860;

    [Template(nameof(CloudSyncWindow))]
    private static Node Build() => Kit.Window(
        Kit.Mask(),
        Kit.Frame("存档迁移", height: 900, name: "_rectPanel").Hidden().Add(
            Kit.Rays("Rays", 380).Tinted(Palette.Sky.WithAlpha(0.7f)).Top(36).Pivot(0.5f, 0.5f),
            Kit.Icon("Picture", "ui_cloud", 240).Top(106),
            Kit.Label("_tmpLastUploadTime", "", TextStyle.Heading).Size(LineWidth, 60).Top(384),
            Kit.Panel("_btnCloudSyncUserId", Surface.Well,
                Kit.Label("_tmpCloudSyncUserId", "", TextStyle.Body.Sized(28)).FillX(24, 84),
                Kit.Icon("Copy", "ui_copy", 52).Right(24)).Size(LineWidth, 96).Top(474).Tappable(),
            Kit.Label("_tmpDownloadTips", "", TextStyle.Muted).Size(LineWidth, 56).Top(606),
            Kit.Row("Group", gap: 56,
                Kit.Button("_btnUpload", "上传存档").Width(400),
                Kit.Button("_btnDownload", "下载存档").Width(400)).Bottom(64)),
        Kit.Column("_goBusy", gap: 18,
            Kit.Icon("Ring", "ui_ring", 110).Spinning(300),
            Kit.Label("Text", "正在连接云端…", TextStyle.Light)).On(Surface.NightBubble).Pad(64, 44).Hidden());
}
