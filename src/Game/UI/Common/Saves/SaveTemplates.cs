namespace GameLogic;

/// <summary>The looks of the notice of a failed save and of the question before quitting unsaved.</summary>
internal static class SaveTemplates
{
    /// <summary>Over the sky of the main screen, clear of its side buttons and of the toasts; only the bubble itself
    /// catches taps.</summary>
    [Template(nameof(SaveFailedNoticeWindow))]
    private static Node Notice() => Kit.Window(
        Kit.Panel("_rectPanel", Surface.NightBubble,
            Kit.Icon("Mark", "ui_red_dot", 64).Left(36).Add(Kit.Label("Text", "!", TextStyle.Light.Sized(40))),
            Kit.Label("_tmpTitle", "存档失败", TextStyle.Gold.Sized(38)).TopLeft(120, 22),
            Kit.Paragraph("_tmpMessage", SaveFailedNoticeWindow.Message, TextStyle.LightSmall).Width(560).TopLeft(120, 74),
            Kit.CloseButton().Right(20)).Size(800, 190).TopLeft(70, 470));

    [Template(nameof(SaveFailedQuitWindow))]
    private static Node Quit() => Kit.Popup("存档失败", height: 700,
        Kit.Panel("Note", Surface.Card,
                Kit.Paragraph("_tmpMessage", SaveFailedQuitWindow.Message, TextStyle.Body.Sized(38)).Width(720).Align(Alignment.Center))
            .Fill(Kit.PopupMargin, top: Kit.PopupTop, bottom: Kit.PopupFooter + 12),
        Kit.Row("Group", gap: 56,
            Kit.Button("_btnQuit", "直接退出", Tone.Danger),
            Kit.Button("_btnRetry", "重试")).Bottom(58));
}
