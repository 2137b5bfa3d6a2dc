/*
 * Drives the smithy window through a headless game: each test starts a save at a camp level that
 * opens or locks the tabs it needs, wears equipment, hands out materials and then taps. Results
 * are read back from the button texts, the toasts, the item counts and the equipment itself. Open
 * brings the window up on the sword, and Strike makes the next forge succeed or fail by seeding
 * the shared random generator. The animation of a forge runs in a second window, so the tests
 * check both what has happened at the tap and what is told only when the animation ends.
 */
using static Quorvane.Tests.EquipmentTaps;

namespace Quorvane.Tests;

/// <summary>Levels, gems and forging, by taps in the smithy.</summary>
public sealed class SmithyTests
{
    private const string Smithy = nameof(EquipEnhanceWindow);
    private const string Effect = nameof(EquipForgeEffectWindow);

    /// <summary>
    /// The sword goes from level 1 to 4 for 33 materials in all. The 13 left of 46 are one short of
    /// the 14 that the next level costs, so the held button stops there with a single toast.
    /// </summary>
    [Fact]
    public void HoldingUpgradeBuysTheLevelsThatThePlayerCanPayAndStopsAtTheFirstRefusal()
    {
        using var game = Driver.Start(Saves.AtCampLevel(14));
        var sword = game.Wear(Sword);
        game.Give(ItemID.EquipmentUpgradeMat, 10 + 11 + 12 + 13);
        var power = game.Spartan().GetCombatPower();
        game.OpenHall("_itemEquipmentSlotWidget1/_btnContent");
        game.Tap(nameof(EquipInfoWindow), "_btnEnhance");
        // Counting starts here, so a hold that went on repeating the refusal would show as more
        // than one toast.
        var toasts = game.CountToasts();

        game.Hold(Smithy, "_exBtnConfirm", seconds: 2);

        Assert.Equal((4, 13), (sword.Level, game.Count(ItemID.EquipmentUpgradeMat)));
        Assert.Equal(("升级材料不足", 1), (game.LastToast, toasts()));
        Assert.Equal("升级 13/14", game.TextOf(Smithy, "_exBtnConfirm"));
        Assert.Equal(3, game.Progress(AchievementConditionType.UpgradeEquipment));
        Assert.True(game.Spartan().GetCombatPower() > power);

        // Camp level 14 is one short of the gem tab and far from the forge tab. A refused tab must
        // leave the upgrade panel in place.
        foreach (var (tab, refusal) in new[] { ("_btnGemTabItem", "营地15级解锁"), ("_btnForgeTabItem", "营地55级解锁") })
        {
            game.Tap(Smithy, tab);
            game.Wait(0.1);
            Assert.Equal(refusal, game.LastToast);
            Assert.True(game.IsShown(Smithy, "_itemEquipEnhanceUpgradePanelWidget"));
        }
    }

    [Fact]
    public void GemsFillTheSocketsAndThenRiseEvenlyAsPreviewed()
    {
        using var game = Driver.Start(Saves.AtCampLevel(15));
        var sword = game.Wear(Sword, Quality.Legendary);
        game.Wear(Shield, Quality.Rare);
        // The five steps that go through cost 1 + 1 + 1 + 1 + 2 = 6 gems, so the sixth finds 1
        // where it needs 2.
        game.Give(ItemID.AttackGem, 7);
        Open(game, "_btnGemTabItem");
        (string Button, string Preview, int[] Levels)[] steps =
        [
            ("镶嵌 7/1", "攻击 0 20", [1]),
            ("镶嵌 6/1", "攻击 20 40", [1, 1]),
            ("升级 5/1", "攻击 40 42", [2, 1]),
            ("升级 4/1", "攻击 42 44", [2, 2]),
            ("升级 3/2", "攻击 44 46", [3, 2]),
            ("升级 1/2", "攻击 46 48", [3, 2]),
        ];

        // Button and preview are read before the tap, the levels after it. Each filled socket adds
        // 20 attack and each further level 2, so levels [3, 2] give 40 + 4 + 2 = 46. The lowest
        // gem rises first, and the first socket wins a tie. The last tap is refused and leaves the
        // levels as they were.
        foreach (var (button, preview, levels) in steps)
        {
            Assert.Equal(button, game.TextOf(Smithy, "_exBtnConfirm"));
            Assert.Equal(preview, game.TextOf(Smithy, "_itemAttributeChangeRowWidgetGem"));
            game.Tap(Smithy, "_exBtnConfirm");
            Assert.Equal(levels, sword.GemDatas.Select(gem => gem.Level));
        }

        game.WaitUntil(() => game.LastToast == "宝石数量不足", seconds: 1);
        // Two gems set and three raised; the refused tap does not count.
        Assert.Equal(5, game.Progress(AchievementConditionType.UpgradeGem));

        // An empty slot cannot be selected, so the shield stays.
        game.Tap(Smithy, "_itemEquipmentSlotWidget4/_btnContent");
        game.Tap(Smithy, "_itemEquipmentSlotWidget2/_btnContent");
        Assert.Equal("不可操作 ?/?", game.TextOf(Smithy, "_exBtnConfirm"));
        game.Tap(Smithy, "_exBtnConfirm");
        game.WaitUntil(() => game.LastToast == "此装备没有宝石孔", seconds: 1);
    }

    [Fact]
    public void ForgingRefusesWithoutChargeAndAFailureCostsTheHammersAndTheChosenClovers()
    {
        using var game = Driver.Start(Saves.AtCampLevel(55));
        game.Wear(Sword, Quality.Legendary);
        var shield = game.Wear(Shield, Quality.Mythic);
        // One less than the 25 that a forge of a mythic item costs, so the first try is refused
        // and the 2 given later make it possible with 1 left over.
        game.Give(ItemID.EquipmentForgeMat, 24);
        game.Give(ItemID.LuckyClover, 3);
        Open(game, "_btnForgeTabItem", "_btnConfirm");
        game.WaitUntil(() => game.LastToast == "只能对神话或以上品质的装备进行锻造", seconds: 1);

        game.Tap(Smithy, "_itemEquipmentSlotWidget4/_btnContent");
        // The chosen clovers go 1, 2, 3, 3, 2: the fourth tap on add has no clover left to take.
        // Two stay chosen, so the failure below uses up two of the three.
        foreach (var (button, rate) in new[] { ("Add", "35.00"), ("Add", "40.00"), ("Add", "42.50"), ("Add", "42.50"), ("Sub", "40.00") })
        {
            game.Tap(Smithy, $"_btn{button}LuckyClover");
            Assert.Equal($"锻造成功率: {rate}%", game.TextOf(Smithy, "_tmpSuccessRate"));
        }

        game.Tap(Smithy, "_btnConfirm");
        // A refused forge takes neither hammers nor clovers.
        Assert.Equal(("锻造材料不足", 24, 3), (game.LastToast, game.Count(ItemID.EquipmentForgeMat), game.Count(ItemID.LuckyClover)));

        game.Give(ItemID.EquipmentForgeMat, 2);
        Strike(game, succeeds: false);
        game.WaitUntil(() => game.LastToast == "锻造失败，请再接再厉！", seconds: 5);

        Assert.Equal(Quality.Mythic, shield.ItemQuality);
        Assert.Equal((1, 1), (game.Count(ItemID.EquipmentForgeMat), game.Count(ItemID.LuckyClover)));
        Assert.Equal("0", game.TextOf(Smithy, "_tmpLuckyClover"));
    }

    [Fact]
    public void ASuccessIsToldWhenTheAnimationEndsFirstAsQualityAndThenAsAnAffix()
    {
        using var game = Driver.Start(Saves.AtCampLevel(55));
        var sword = game.Wear(Sword, Quality.Mythic);
        // The step from mythic to the next quality costs 25 and the affix after it 75, so nothing
        // may be left at the end.
        game.Give(ItemID.EquipmentForgeMat, 25 + 75);
        game.Give(ItemID.LuckyClover, 3);
        Open(game, "_btnForgeTabItem");
        var (changes, sounds) = (0, new List<string>());
        GameEvent.AddEventListener(IEquipmentLogicEvent_Event.OnEquipmentDataChanged, _ => changes++);
        GameModule.Audio.Played += (_, sound) => sounds.Add(sound);

        Strike(game, succeeds: true);
        // Right after the tap the animation is running: the change event and the power window must
        // both hold back until it is over.
        Assert.Equal((0, false), (changes, game.IsShown(nameof(CpChangeWindow))));
        game.WaitFor(nameof(CpChangeWindow), seconds: 5);
        // One event for one forge, and the first success raises only the quality; the affix takes
        // a second one.
        Assert.Equal((Quality.Hongmeng, null, 1), (sword.ItemQuality, sword.AffixData, changes));
        // Distinct keeps the order of first appearance, so this checks that the strike is heard
        // before the success, however often either sound is played.
        Assert.Equal(["sfx_forge_strike", "sfx_forge_success"], sounds.Where(sound => sound.Contains("forge")).Distinct());

        // The hidden effect window must come up over a smithy that was opened after it.
        game.Tap(Smithy, "_btnBack");
        Open(game, "_btnForgeTabItem");
        Strike(game, succeeds: true);
        // No tap point means that the back button is covered by the effect window.
        Assert.Null(Controls.TapPoint(game.Find(Smithy, "_btnBack")));
        // The affix is read while the animation still runs, so it must already be on the sword
        // before the toast names it.
        game.WaitUntil(() => game.LastToast == $"锻造成功，获得词条: {sword.AffixData!.Name}！", seconds: 5);

        Assert.Equal($"词条名称: {sword.AffixData!.Name}", game.TextOf(Smithy, "_tmpAffixName"));
        // Clovers that nobody chose stay in the bag, even through two forges.
        Assert.Equal((0, 3), (game.Count(ItemID.EquipmentForgeMat), game.Count(ItemID.LuckyClover)));
    }

    [Fact]
    public void AForgeIsPaidOnceAndKeptWhateverInterruptsItsAnimation()
    {
        using var game = Driver.Start(Saves.AtCampLevel(55));
        game.Wear(Sword, Quality.Mythic);
        game.Give(ItemID.EquipmentForgeMat, 200);
        Open(game, "_btnForgeTabItem");

        Strike(game, succeeds: true);
        // The restart falls in the middle of the animation. The new quality and the achievement
        // must have been saved by then, not when the animation ends.
        game.Restart();
        Assert.Equal(Quality.Hongmeng, game.Spartan().EquipmentDatas[EquipmentType.Sword]!.ItemQuality);
        Assert.Equal(1, game.Progress(AchievementConditionType.HongmengEquipment));

        // As if the effect were still loading: the smithy beneath takes taps.
        Open(game, "_btnForgeTabItem");
        Strike(game, succeeds: false);
        // With the effect window letting taps through, the second confirm must not pay again, and
        // leaving the smithy must not swallow the result.
        GameModule.UI.GetWindow<EquipForgeEffectWindow>()!.Interactable = false;
        game.Tap(Smithy, "_btnConfirm");
        game.Tap(Smithy, "_btnBack");
        game.WaitUntil(() => game.LastToast == "锻造失败，请再接再厉！", seconds: 5);

        // 25 for the success and 75 for the failed affix, each taken once.
        Assert.Equal(200 - 25 - 75, game.Count(ItemID.EquipmentForgeMat));
        Assert.False(game.IsShown(Effect));
    }

    private static void Open(Driver game, params string[] taps)
    {
        // The window opens on the sword, so a test about the shield has to tap its slot first.
        game.Show<EquipEnhanceWindow>(Arena.Spartan, EquipmentType.Sword);
        foreach (var control in taps)
            game.Tap(Smithy, control);
    }

    /// <summary>Taps the forge button with the dice loaded; the battle behind the window is ended, because it rolls too.</summary>
    private static void Strike(Driver game, bool succeeds)
    {
        BattleMgr.Instance.EndBattle();
        // Tries the seeds on generators of its own and keeps the first whose opening roll fits.
        // Below 0.25 the forge succeeds here even without clovers; above 0.45 it fails even at
        // 42.50%, the highest rate that the tests reach.
        var seed = Enumerable.Range(1, 100)
            .First(seed => new MersenneTwister(seed).NextDouble() is var roll && (succeeds ? roll < 0.25 : roll > 0.45));
        // The forge must draw the first number after this, so nothing that rolls may come between
        // the seeding and the tap.
        MersenneTwister.Instance.Initialise((uint)seed);
        game.Tap(Smithy, "_btnConfirm");
        game.WaitFor(Effect, seconds: 1);
    }
}
