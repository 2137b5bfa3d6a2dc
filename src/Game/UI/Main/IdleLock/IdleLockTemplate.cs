/*
 * Builds the node tree that IdleLockWindow binds by path, so names and nesting here must match its
 * ScriptGenerator. The texts start empty because the window fills them as it runs. The places of
 * the handle and the unlock mark are more than looks: the window reads them on creation as the two
 * ends of the slide.
 */
namespace GameLogic;

/// <summary>The look of the lock screen.</summary>
internal static class IdleLockTemplate
{
    /// <summary>
    /// Half the slide: the handle starts at -330 and the mark lies at 330, a travel of 660.
    /// </summary>
    private const float TrackEnd = 330;
    private const float HandleSize = 140;

    [Template(nameof(IdleLockWindow))]
    private static Node Build() => Kit.Window(
        Kit.Backdrop("scene_idle_lock"),
        Kit.SafeArea(
            Battery().TopRight(48, 48),
            Kit.Label("_tmpClock", "", TextStyle.Pale.Sized(200).Colored(Palette.Parchment)).Top(220),
            Kit.Label("_tmpBattleInfo", "", TextStyle.Pale.Sized(46)).Size(900, 70).Top(490),
            Kit.Group("CircleImage1",
                Kit.Glow("Glow", 700).Tinted(Palette.Gold.WithAlpha(0.16f)),
                Kit.Icon("_rectCircle", "ui_ring", 460),
                Kit.Icon("Swords", "ui_power", 130).Y(56),
                Kit.Label("_tmpBattleStatus", "", TextStyle.Gold.Sized(56)).Y(-70)).Size(460).Y(60),
            WakeUpPanel().Bottom(150).Pivot(0.5f, 0.5f)));

    private static Node Battery()
    {
        var fill = Kit.Wash("_imgBatteryFill", Color.White);
        fill.GetComponent<Image>()!.Fill = FillMethod.Horizontal;
        // The slider drives the wash through FillRect, while the window colours the same node by
        // the path "Fill Area/_imgBatteryFill".
        var gauge = Kit.Image("_sliderBattery", "ui_battery")
            .Add(Kit.Group("Fill Area", fill).Fill(10, right: 18))
            .With<Slider>(slider => slider.FillRect = fill.RectTransform);
        return Kit.Row("_goStatusBattery", gap: 16, Kit.Label("_tmpBattery", "", TextStyle.Pale.Sized(36)), gauge);
    }

    // The handle and the mark are placed from the panel's middle, where the window measures the pointer from.
    private static Node WakeUpPanel() => Kit.Group("WakeUpPanel",
        Kit.BarTrack("Track").Fill(),
        Kit.Label("_tmpPush", "向右滑动解锁", TextStyle.Pale.Sized(40)),
        Kit.Icon("_rectWakeUpUnlockPos", "ui_unlock", 84).X(TrackEnd),
        Node.Rect("_rectWakeUpHandle").With<HitArea>().Size(HandleSize).X(-TrackEnd).Add(
            Kit.Icon("Disc", "ui_button_round", HandleSize),
            Kit.Icon("_imgHandleArrow1", "ui_chevron", 60).At(-14, 3),
            Kit.Icon("_imgHandleArrow2", "ui_chevron", 60).At(20, 3)))
        .Size(2 * TrackEnd + HandleSize + 28, HandleSize + 24);
}
