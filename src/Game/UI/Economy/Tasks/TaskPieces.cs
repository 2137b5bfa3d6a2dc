/*
 * Builds the buttons, labels, bars and chests that several task templates have in common. The node
 * names are the contract: the row widgets bind _btnGo, _btnClaim and _goClaimed, and the track and
 * chest widgets bind the names made here. Of the controls that share a place, the one for the
 * unfinished state is visible and the others start hidden until a widget shows a status.
 */
namespace GameLogic;

/// <summary>The template pieces that quests, events and achievements share.</summary>
internal static class TaskPieces
{
    public const float RowMargin = 26;

    /// <summary>
    /// The space left of the bar, which holds the icon and the points, and the space right of it.
    /// The bar and the chest positions both use these, so they move together.
    /// </summary>
    private const float TrackStart = 150;
    private const float TrackEnd = 84;

    public static Node GoButton() => Kit.SmallButton("_btnGo", "前往", Tone.Secondary).Right(RowMargin);

    /// <summary>
    /// Anchored at the same right margin as the go button and the claimed mark, so that one can
    /// take the place of another.
    /// </summary>
    public static Node ClaimButton() => Kit.SmallButton("_btnClaim", "领取", Tone.Claim).Right(RowMargin).Hidden();

    public static Node ClaimedMark() =>
        Kit.Row("_goClaimed", gap: 6, Kit.Tick("Tick", 52), Kit.Label("Text", "已领取", TextStyle.Gain))
            .Size(210, 92).Right(RowMargin).Hidden();

    /// <summary>The upper line of a quest's row.</summary>
    public static Node Description(float left, float right) =>
        Kit.Label("_tmpQuestDesc", "", TextStyle.Body.Sized(34)).FillX(left, right).Height(56).Y(32).Align(Alignment.Left);

    /// <summary>The lower line of a quest's row.</summary>
    public static Node Progress(float left, float right) =>
        Kit.ProgressBar("_sliderQuestProgress", BarColor.Green, "_tmpQuestProgress").FillX(left, right).Height(46).Y(-28);

    /// <summary>The node of an <see cref="ActivityTrackWidget{TChest}"/>: the points, and a bar with evenly spaced chests.</summary>
    public static Node ActivityTrack<TChest>(float width, string icon) where TChest : ActivityRewardWidget, new()
    {
        const int count = ActivityTrackWidget<TChest>.ChestCount;
        // The bar is cut into equal steps, with a chest at the end of each. For a width of 1000 a
        // step is (1000 - 150 - 84) / 4 = 191.5. X counts from the middle, hence the half width
        // taken off: chest 1 is at -158.5 and chest 4 at 416, the bar's right end. The thresholds
        // play no part in the spacing.
        var step = (width - TrackStart - TrackEnd) / count;
        return Kit.Panel("ActivityPoints", Surface.NightCard,
        [
            Kit.ProgressBar("_sliderActivity", BarColor.Gold).FillX(TrackStart, TrackEnd).Height(34).Y(4),
            Kit.Icon("_imgScoreIcon", icon, 116).Left(30).Y(18),
            Kit.Label("_tmpCurrentActivityPoints", "", TextStyle.Gold).Size(140, 60).BottomLeft(18, 14),
            .. Kit.Repeat(count, number => Chest($"_item{typeof(TChest).Name}{number}").X(TrackStart + step * number - width / 2)),
        ]).Size(width, 196);
    }

    /// <summary>
    /// The three looks lie on top of each other in Status, with only the unearned one visible at
    /// first. The mask comes last and takes the taps for the chest as a whole, whichever look is
    /// on.
    /// </summary>
    private static Node Chest(string name) => Node.Rect(name).Size(128, 176).Add(
        Kit.Group("Status",
            Kit.Icon("_goNotEligible", "ui_activity_chest", 104),
            Kit.Group("_goEligible", Kit.Rays("Rays", 190), Kit.Figure("Chest", "ui_activity_chest_ready", "idle")).Hidden(),
            Kit.Icon("_goClaimed", "ui_activity_chest_open", 112).Hidden().Add(Kit.Tick("Tick", 54).BottomRight(-8, -4)))
            .Size(120).Y(18),
        Kit.Label("_tmpActivityPoints", "", TextStyle.Light.Sized(32)).Bottom(8),
        Kit.Mask("_btnClaim"));
}
