/*
 * Builds the idle popup's node tree, with blank labels that IdleRewardWindow fills every second.
 * Stage and Rate derive node names from their argument, and the window binds by those same paths,
 * so both sides must be renamed together. The guide list is added to the popup itself rather than
 * to its panel, which is why its bind path has no "Panel/" prefix. Its step names the claim
 * button, which the guide looks up by node name among the active nodes.
 */
namespace GameLogic;

/// <summary>The idle-reward popup: the road with its three milestones, the rates, the clock and the loot.</summary>
internal static class IdleRewardTemplate
{
    /// <summary>
    /// The quick-idle button and its "used up" twin both stand in the group; the window shows one
    /// of them at most. The twin is untouchable and has no handler.
    /// </summary>
    [Template(nameof(IdleRewardWindow))]
    private static Node Build() => Kit.Popup("挂机奖励", height: 1500,
            Kit.Image("Road", "ui_main_idle_road").Top(Kit.PopupTop).Add(
                Stage("Previous", "ui_main_milestone_past").At(-300, -78),
                Stage("Current", "ui_main_milestone").At(0, -78)
                    .Add(Kit.Figure("Hero", "hero_spartan_ui", "walking").Y(48).Scaled(0.72f)),
                Stage("Next", "ui_main_milestone_past").At(300, -78),
                Kit.Row("Bonus", gap: 0, Kit.Label("_tmpIdleRewardBonus", "", TextStyle.LightSmall))
                    .On(Surface.Glass).Pad(22, 10).TopLeft(18, 18)),
            Kit.HelpButton().TopRight(Kit.PopupMargin + 12, Kit.PopupTop + 12),
            Kit.Row("Rates", gap: 11, Rate(ItemID.Gold), Rate(ItemID.HeroExp), Rate(ItemID.CampExp)).Top(476),
            Kit.ProgressBar("_sliderProgress", BarColor.Green, "_tmpMaxAllowedIdleTimeDesc")
                .FillX(Kit.PopupMargin).Height(52).Top(578),
            Kit.Label("_tmpAccumulatedIdleTimeDesc", "", TextStyle.Body.Sized(32)).FillX(Kit.PopupMargin).Top(642),
            Kit.Panel("Well", Surface.Well,
                Kit.LoopGrid("_loopGridItems", columns: 5).Fill(16),
                Kit.EmptyNote("_goNoRewards", "勇者们正在搜集战利品")).Fill(Kit.PopupMargin, top: 702, bottom: Kit.PopupFooter),
            Kit.Row("Group", gap: 56,
                Kit.Button("_btnQuickIdle", "快速挂机", Tone.Secondary).WithAdMark().WithRedDot("MainWindow/ClaimIdleReward/QuickIdle"),
                Kit.Button("_goQuickIdleEmpty", "今日已用完", Tone.Disabled).Untouchable(),
                Kit.Button("_btnConfirm", "领取", Tone.Claim).WithRedDot("MainWindow/ClaimIdleReward/ClaimReward"))
                .Bottom(Kit.PopupMargin))
        .Add(GuideDataList.Build(
            "_guideDataListClaimIdleReward", GuideName.ClaimIdleReward,
            new GuideStep("_btnConfirm", "点击<color=#E06A14>领取</color>，把战利品都收下！")));

    /// <summary>
    /// The name appears in the node and in both labels, as in "Current/_tmpCurrentChapter", which
    /// is the pattern that BindStage puts together.
    /// </summary>
    private static Node Stage(string name, string sprite) => Kit.Image(name, sprite).Add(
        Kit.Label($"_tmp{name}Chapter", "", TextStyle.LightSmall.Sized(26)).FillX(12).Y(22),
        Kit.Label($"_tmp{name}ChapterLevel", "", TextStyle.Light.Sized(38)).FillX(12).Y(-16));

    /// <summary>
    /// The item's own name becomes part of the path, as in "Gold/_tmpGoldSpeed", so renaming an
    /// ItemID member used here breaks the window's binding. Three cards of 286 with two gaps of 11
    /// make a row 880 wide.
    /// </summary>
    private static Node Rate(ItemID item) => Kit.Panel(item.ToString(), Surface.Card,
        Kit.Icon("Icon", Kit.IconOf(item), 62).Left(12).Y(2),
        Kit.Label($"_tmp{item}Speed", "", TextStyle.Body.Sized(32)).FillX(76, 12).Y(2)).Size(286, 86);
}
