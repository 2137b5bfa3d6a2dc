/*
 * Builds the node tree of BossChallengeWindow from its Bosses list and the monster table. Build
 * lays out the cards, the damage record and the action area, partly from pieces of
 * AdventureTemplates, and then puts one Lair per boss into the backdrop. The lairs and the Current
 * mark of each card start hidden, so they stay unseen until they are switched on.
 */
namespace GameLogic;

/// <summary>The look of the boss challenge: today's boss before its lair, the three cards and the record.</summary>
internal static class BossChallengeTemplate
{
    /// <summary>Lifts the lair until the boss stands clear of the cards.</summary>
    private const float LairLift = 190;

    /// <summary>
    /// Shared by the figure and its shadow inside the lair, so that the two move together.
    /// </summary>
    private const float GroundLine = -120;

    [Template(nameof(BossChallengeWindow))]
    private static Node Build()
    {
        // Cards are numbered from 1, so the first boss gets _itemBossChallengeItemWidget1.
        var window = Kit.FullScreen("挑战领主", scene: null,
            Kit.Row("Cards", gap: 56, BossChallengeWindow.Bosses.Select((boss, index) => Card(boss.Id, index + 1))).Bottom(520),
            Kit.Panel("Record", Surface.Night,
                Damage("Best", "ui_battle_trophy", "_tmpHistoricalMaxDamage", TextStyle.Gold.Sized(38)).Top(58),
                Damage("Latest", "ui_power", "_tmpLastChallengeDamage", TextStyle.Light.Sized(38)).Bottom(58),
                Kit.Label("Caption", "扫荡奖励", TextStyle.LightSmall).Width(Kit.SlotSize).TopRight(84, 40),
                AdventureTemplates.RewardRow().BottomRight(84, 48)).Size(1032, 296).Bottom(196),
            Kit.Group("Actions",
                AdventureTemplates.KeyCount().TopRight(36, 42),
                AdventureTemplates.ActionButtons().FillX(190, 24).Bottom(21)));
        // Added afterwards because FullScreen itself makes the Backdrop node.
        window.Find("Backdrop")!.Add(Kit.Group("_rectCurrentBoss", BossChallengeWindow.Bosses.Select(Lair)));
        return window;
    }

    private static DrMonster RowOf(int bossId) => ConfigSystem.Instance.Tables.TbMonster[bossId];

    /// <summary>
    /// The node is named after boss.Figure, but its picture is looked up by boss.Id, so each boss
    /// needs an entry in BossToMapMapping. The negative x scale mirrors the figure.
    /// </summary>
    private static Node Lair((int Id, string Figure) boss) =>
        Kit.Image(boss.Figure, BossChallengeRep.BossToMapMapping[boss.Id]).Y(LairLift).Hidden().Add(
            Kit.Image("Shadow", "ui_shadow").Size(560, 100).Y(GroundLine),
            Kit.Figure("Figure", RowOf(boss.Id).AssetLocation).Y(GroundLine).Scaled(-1.05f, 1.05f));

    /// <summary>
    /// Greyable is on the card's root because BossChallengeItemWidget binds its GreyFilter there,
    /// without a path. The portrait's inset of 7 leaves a border of the ground image around it.
    /// </summary>
    private static Node Card(int bossId, int number) => Node.Rect($"_itemBossChallengeItemWidget{number}").Size(264, 352).Greyable().Add(
        Kit.Image("Ground", QualityUtility.GetHeroQualitySprite(Quality.Mythic)).Fill(),
        Kit.Image("Portrait", RowOf(bossId).AssetLocation + "_card").Fill(7),
        Kit.Image("Shade", "ui_shade").FillX(7).Height(130).Bottom(7),
        Kit.Image("Rim", "ui_card_rim").Fill(),
        Kit.Label("Name", RowOf(bossId).Name, TextStyle.Light.Sized(40)).Bottom(20),
        Kit.Selection("Current").Hidden().Add(
            Kit.IconLabel("Time", "ui_clock", "_tmpCooldown", style: TextStyle.Gold.Sized(30))
                .On(Surface.NightBubble).Pad(22, 14).Top(-36)));

    /// <summary>
    /// The label parameter is the name of the text node that the damage is written to, not a
    /// caption.
    /// </summary>
    private static Node Damage(string name, string icon, string label, TextStyle style) =>
        Kit.IconLabel(name, icon, label, style: style).On(Surface.DarkWell).Size(680, 82).Pad(24, 0).Align(Alignment.Left).Left(60);
}
