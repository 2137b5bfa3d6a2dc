/*
 * Builds the node trees that RewardWindow and RewardItemsWindow bind to. The node names are a
 * contract: the ScriptGenerator methods of the windows and of RewardSlotWidget look them up by
 * path, so a rename here needs the same rename there. Slot size, gap, columns and minimum height
 * come from RewardWindow, which computes its scroll height from the same constants.
 */
namespace GameLogic;

/// <summary>The looks of the reward popup and the preview bubble.</summary>
internal static class RewardTemplates
{
    private const float Slot = RewardWindow.SlotSize;

    /// <summary>
    /// No colour is given here or in Glint, because RewardSlotWidget.SetItem sets it from the
    /// item's quality.
    /// </summary>
    private static readonly ParticleSettings Spread = new()
    {
        Loop = false,
        Burst = 10,
        Lifetime = (0.6f, 0.9f),
        Size = (36, 64),
        Speed = (330, 520),
        Drag = 4,
    };

    private static readonly ParticleSettings Glint = new()
    {
        Loop = false,
        Rate = 6,
        Area = new Vector2(Slot),
        Lifetime = 0.5f,
        Size = (40, 70),
        GrowIn = 0.4f,
    };

    // A few rewards stand in the middle of the rays; many fill the panel and scroll.
    [Template(nameof(RewardWindow))]
    private static Node Reward() => Kit.Window(
        Kit.Mask(),
        Kit.Frame("恭喜获得", RewardWindow.MinContentHeight + 116, width: 1032, closes: false, surface: Surface.Night).Y(30).Add(
            Kit.Rays("Rays", 800).Tinted(Palette.Gold.WithAlpha(0.5f)).Y(-22),
            Kit.Image("Hoard", "ui_reward_hoard").Fill(28, top: 70),
            Kit.Sparkles("Sparkles", 900, 760).Y(-22),
            Kit.Scroll("_scrollView",
                Kit.Grid("_rectContent", RewardWindow.Columns, Slot, Slot, RewardWindow.SlotGap, RewardSlot().Hidden())
                    .Align(Alignment.Center).Pad(0, 25).Height(RewardWindow.MinContentHeight)).Fill(28, top: 80, bottom: 36)),
        Kit.CloseHint().Y(-494));

    /// <summary>
    /// The panel has no size of its own; RewardItemsWindow measures the laid-out row and places the
    /// bubble by that width.
    /// </summary>
    [Template(nameof(RewardItemsWindow))]
    private static Node Preview() => Kit.Window(
        Kit.Mask(),
        Node.Rect("_rectPanel").Size(0).Add(
            Kit.Row("_rectItems", gap: 14,
                Kit.Repeat(RewardItemsWindow.SlotCount, number => Kit.ItemSlot($"_itemItemSlotWidget{number}", 140)))
                .On(Surface.Bubble).Pad(26).Top(),
            Kit.Image("_rectArrow", "ui_bubble_tail").Top(-28)));

    /// <summary>
    /// RewardWindow clones this node for each item. The sparkle group is a sibling of the frame, so
    /// the frame's pop does not scale it.
    /// </summary>
    private static Node RewardSlot() => Node.Rect("_itemRewardSlotWidget").Add(
        Kit.ItemFrame(size: Slot).Add(
            Kit.SlotGlow(size: Slot),
            Kit.SlotCount(),
            Kit.Image("_imgCover", "ui_plain").Fill()),
        Kit.Group("_canvasGroupFxSpreadStar",
            Kit.Particles("_psFx_Spread_Star04", Spread).Add(Kit.Particles("_psFx_Star", Glint))).Fading(0));
}
