/*
 * Covers the hall's glyph sockets and the enhance window, where glyphs are merged five to one or
 * recast two to one. The socket test starts in the hall; the others go through `StartWith`, which
 * sets gold and stacks before the enhance window opens, and then tap slots by position. Results
 * are read from the bag, the gold and the last toast. Merging involves chance, so tests that
 * confirm a merge prepare the random source just before they do.
 */
using static Quorvane.Tests.HallTaps;

namespace Quorvane.Tests;

/// <summary>Socketing, merging and recasting glyphs.</summary>
public sealed class GlyphTests
{
    private const string Enhance = nameof(GlyphEnhanceWindow);
    private const string Select = nameof(SelectGlyphWindow);
    private const string Info = nameof(GlyphInfoWindow);
    /// <summary>
    /// Each constant is the first id of its quality; adding 1 or 2 gives another kind of the same
    /// quality.
    /// </summary>
    private const int Common = 18000;
    private const int Rare = 18200;
    private const int Mythic = 18500;
    private const int Hongmeng = 18600;

    [Fact]
    public void GlyphsMoveBetweenTheBagAndTheOpenSockets()
    {
        using var game = Driver.Start(Saves.AtCampLevel(25));
        var hero = game.Spartan();
        // Level 300 opens sockets 1 and 2 but not socket 5, which asks for 500.
        hero.Level = 300;
        game.Give(Common + 1, 1);
        game.Give(Rare, 3);
        game.OpenHall("_btnHeroGlyphPanel", Socket(5));
        Assert.Equal("勇者500级解锁", game.LastToast);

        foreach (var socket in new[] { 1, 2 })
        {
            game.Tap(Hall, Socket(socket));
            // Index 0 is the best glyph on offer, so both sockets take a rare one and the common
            // one stays in the bag.
            game.Tap(Select, "GlyphItemWidget[0]/_btnConfirm");
        }

        Assert.Equal([Rare, Rare], hero.SocketedGlyphs.Select(glyph => glyph.Id));

        // With two of a kind socketed the best on offer is the other kind.
        game.Tap(Hall, Socket(2));
        game.Tap(Info, "_btnChange");
        game.Tap(Select, "GlyphItemWidget[0]/_btnConfirm");
        game.Tap(Hall, Socket(1));
        Assert.False(game.IsShown(Info, "_btnGlyphEnhance"));
        game.Tap(Info, "_btnTakeOff");

        // Sockets are numbered from 1 on the screen and from 0 in `GlyphDatas`. Socket 1 is empty
        // again and socket 2 holds the common glyph, so all 3 rare ones are back in the bag.
        Assert.Equal((null, Common + 1), (hero.GlyphDatas[0]?.Id, hero.GlyphDatas[1]?.Id));
        Assert.Equal((3L, 0L), (game.Count(Rare), game.Count(Common + 1)));
        Assert.True(game.IsShown(Hall, "_itemGlyphSlotWidget1/_goReddot"));

        static string Socket(int number) => $"_itemGlyphSlotWidget{number}/_btnContent";
    }

    [Fact]
    public void AMergeTakesFiveInTheOrderOfPickingAndLeavesTheRest()
    {
        using var game = StartWith(gold: 9_999, (Common, 9), (Common + 1, 3), (Common + 2, 8), (Rare, 1));
        // Only 3 glyphs lie in slot 1, so the fourth tap there adds nothing. Taking the first pick
        // away again leaves 3 chosen, too few for a merge, and the rare stack has no slot while
        // common ones are chosen.
        Pick(game, 0, 1, 1, 1, 1);
        game.Tap(Enhance, "ItemSlotWidget[0]/_btnSubCount");
        Assert.False(game.Find(Enhance, "_btnConfirmMerge").GetComponent<Button>()!.Interactable);
        Assert.Null(game.TryFind(Enhance, "ItemSlotWidget[3]"));
        // Seven are now picked: 3 of slot 1, then 3 of slot 2, then 1 of slot 0. The merge takes
        // the first five, 3 and 2, so slot 0 keeps its 9 and slot 2 goes from 8 to 6.
        Pick(game, 2, 2, 2, 0);
        game.Tap(Enhance, "_btnConfirmMerge");
        Assert.Equal(("金币不足", 3L), (game.LastToast, game.Count(Common + 1)));

        // One merge of common glyphs costs 10,000: 9,999 was refused with nothing taken, and
        // 10,001 leaves 1.
        game.Data.Resource.Gold = 10_001;
        TrainingGround.LoadTheDice();
        game.Tap(Enhance, "_btnConfirmMerge");

        Assert.Equal((9L, 0L, 6L), (game.Count(Common), game.Count(Common + 1), game.Count(Common + 2)));
        Assert.Equal((1L, 1L, "合成成功1个雕文"), (game.Data.Resource.Gold, Held(game, Quality.Uncommon), game.LastToast));
        Assert.Equal(1, game.Progress(AchievementConditionType.MergeGlyph));
    }

    [Fact]
    public void AFailedMergeKeepsThePaymentAndTellsTheBag()
    {
        using var game = StartWith(gold: 320_000, (Mythic, 6));
        game.Tap(Enhance, "_exBtnQuickSelect");
        var bagChanges = 0;
        // Listening starts after the bag is filled and the glyphs are selected, so only changes
        // from the merge are counted.
        GameEvent.AddEventListener(IInventoryLogicEvent_Event.OnInventoryChanged, () => bagChanges++);

        // The battle behind the window would draw from the same generator.
        BattleMgr.Instance.EndBattle();
        // Looks for a seed whose first draw lies above 0.35, which makes this merge fail. The
        // shared generator gets that seed right before the tap, since any draw in between would
        // use up the chosen number.
        var unlucky = Enumerable.Range(1, 100).First(seed => new MersenneTwister(seed).NextDouble() > 0.35);
        MersenneTwister.Instance.Initialise((uint)unlucky);
        game.Tap(Enhance, "_btnConfirmMerge");

        Assert.Equal(("合成失败", 1), (game.LastToast, bagChanges));
        Assert.Equal((0L, 1L, 0L), (game.Data.Resource.Gold, game.Count(Mythic), Held(game, Quality.Hongmeng)));
    }

    /// <summary>
    /// Three common glyphs cannot merge, so 11 rare ones give two merges and one is left over; 7
    /// common ones give one merge and the rare are left alone. Nine of the top quality do not help
    /// where the others have 4 each, and an empty bag gets the other message.
    /// </summary>
    [Theory]
    [InlineData(3, 11, 0, "x2", "80000", "剩余雕文数量不足以合成1个雕文")]
    [InlineData(7, 11, 0, "x1", "10000", "剩余雕文数量不足以合成1个雕文")]
    [InlineData(4, 4, 9, "", "0", "没有足够数量的雕文进行合成")]
    [InlineData(0, 0, 0, "", "0", "剩余雕文数量不足以合成1个雕文")]
    public void HeldQuickSelectTakesWholeMergesOfTheLowestQualityThatHasOne(
        int common, int rare, int hongmeng, string merges, string cost, string refusal)
    {
        // The 11 rare glyphs are split into kinds of 5 and 6, so two whole merges have to mix
        // kinds. Stacks are given out of quality order, and no gold is needed to select.
        using var game = StartWith(gold: 0, (Hongmeng, hongmeng), (Rare, rare / 2), (Common, common), (Rare + 1, rare - rare / 2));
        var toasts = game.CountToasts();

        game.Hold(Enhance, "_exBtnQuickSelect", seconds: 1.5);

        Assert.Equal((merges, cost), (game.TextOf(Enhance, "_tmpMergeCount"), game.TextOf(Enhance, "_tmpCostCount1")));
        Assert.Equal((1, refusal), (toasts(), game.LastToast));
    }

    [Fact]
    public void TheTopQualityCannotBeMergedButTwoRecastIntoOne()
    {
        using var game = StartWith(gold: 1_280_000, (Hongmeng, 3));
        Pick(game, 0);
        Assert.Equal("雕文已达到最高品质，无法继续合成", game.LastToast);
        game.Tap(Enhance, "_btnRecastTabItem");
        // The third pick is refused and the first two stay. Recasting them uses up all the gold
        // and returns one, so 3 becomes 2.
        Pick(game, 0, 0, 0);
        Assert.Equal("只能选择2个雕文进行重铸", game.LastToast);

        game.Tap(Enhance, "_btnConfirmRecast");

        Assert.Equal((0L, 2L), (game.Data.Resource.Gold, Held(game, Quality.Hongmeng)));
    }

    private static Driver StartWith(long gold, params (int Id, int Count)[] stacks)
    {
        var game = Driver.Start(Saves.AtCampLevel(25));
        game.Data.Resource.Gold = gold;
        // Theory rows may pass a count of 0, which must not become an empty stack in the bag.
        foreach (var (id, count) in stacks.Where(stack => stack.Count > 0))
            game.Give(id, count);
        game.Show<GlyphEnhanceWindow>();
        return game;
    }

    private static void Pick(Driver game, params int[] slots) =>
        Array.ForEach(slots, slot => game.Tap(Enhance, $"ItemSlotWidget[{slot}]/_btnContent"));

    /// <summary>
    /// Sums over all kinds of a quality, as a merge's result is checked by quality and not by id.
    /// </summary>
    private static long Held(Driver game, Quality quality) =>
        game.Data.Inventory.Items.OfType<GlyphData>().Where(glyph => glyph.ItemQuality == quality).Sum(glyph => glyph.Count);
}
