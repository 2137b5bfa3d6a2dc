/*
 * Checks the timing of saves, online time and daily resets by moving the clock of a session that
 * starts at noon. Data shows the state in memory and OnDisk the last saved one, so comparing them
 * tells whether a save took place. SaveAndLoad replaces the state in memory with what the file
 * holds, which exposes anything that is not stored.
 */
namespace Quorvane.Tests;

/// <summary>When the game saves, what counts as time online, and the resets at dawn.</summary>
public sealed class SessionTests : RulesTest
{
    private static GameSaveData? OnDisk => FileUtility.ReadData<GameSaveData>(GameSaveMgr.Instance.GetArchiveFilePath());

    [Fact]
    public void TheGameSavesEveryMinuteEvenWhileGameTimeStandsStill()
    {
        GameSaveMgr.Instance.StartGameSession();
        // The session is already running, so starting it again must not leave a second set of
        // timers behind.
        Assert.Equal(2, GameModule.Timer.Count);
        // With game time paused, the save at 60 seconds can only come from a timer that runs on
        // real time.
        GameModule.Base.PauseGame();

        SkipSeconds(59);
        Assert.False(GameSaveMgr.Instance.IsArchiveExists());
        SkipSeconds(1);

        Assert.Equal(60, OnDisk!.OnlineTime.TodayPreviousSessionOnlineTime);
    }

    [Fact]
    public void TimeInTheBackgroundIsNotTimeOnline()
    {
        SkipSeconds(30);
        Game.Engine.Runtime.SetFocused(false);
        Game.Engine.Runtime.SetPaused(true);
        Assert.Equal(30, OnDisk!.OnlineTime.TodayPreviousSessionOnlineTime);

        SkipSeconds(100);
        // Saving and loading while in the background must neither add the 100 seconds away nor
        // start the count again.
        SaveAndLoad();
        SkipSeconds(100);
        Assert.Equal(30, Data.OnlineTime.GetTodayOnlineTime());

        Game.Engine.Runtime.SetPaused(false);
        SkipSeconds(5);
        Game.Engine.Runtime.SetFocused(true);
        SkipSeconds(5);
        // 30 seconds before the pause, 5 after it ends and 5 with focus back make 40; counting
        // resumes with the end of the pause, not with the focus.
        Assert.Equal("00:00:40", Data.OnlineTime.GetTodayOnlineTimeText());
    }

    [Fact]
    public void OnlineRewardsAreClaimedOnceAndSurviveAReload()
    {
        SkipSeconds(650);
        Data.OnlineTime.ClaimOnlineTimeRewards();
        SaveAndLoad();
        SkipSeconds(10);

        var popup = Assert.Single(Game.Rewards);
        Assert.Equal([(ItemID.Voucher6, 1), (ItemID.Voucher30, 1), (ItemID.Voucher68, 1)], Amounts(popup.Items));
        // 650 seconds before the reload and 10 after it; the claims were stored too, so nothing is
        // left to claim.
        Assert.Equal(660, Data.OnlineTime.GetTodayOnlineTime());
        Assert.False(Data.OnlineTime.CanClaimOnlineTimeReward());
    }

    [Fact]
    public void EverythingDailyStartsOverAtDawnAndNotBefore()
    {
        // Every counter is moved off its fresh value first, otherwise the reset at dawn would not
        // show.
        Give(ItemID.MysticRealmKey, 2);
        Bag.RemoveItem(ItemID.DarkPortalKey, 5);
        Data.BossChallenge.SubDailyAttempts();
        Data.MysticRealm.WatchedAdCount = 5;
        Data.Recruit.Recruit(25, isPremium: false);
        Data.Store.AddDailyVoucher(128);
        Data.Store.ClaimDailyVoucherUsageThreshold(128);
        Data.RandomShop.RefreshGoodsData(isManualRefresh: false);
        Data.Turntable.HandleDrawResult(0);
        Data.IdleTime.TodayQuickIdleCount = 1;
        Data.RivalTower.ClaimDailyRivalTowerReward();
        Data.Quest.UpdateQuestProgress(QuestConditionType.WatchAd, 10);
        long[] Counters() =>
        [
            Data.MysticRealm.RemainingDailyAttempts, Data.DarkPortal.RemainingDailyAttempts,
            Data.BossChallenge.RemainingDailyAttempts, Data.MysticRealm.WatchedAdCount, Data.Recruit.RemainingRegularCount,
            Data.Store.DailyVoucher, Data.Store.DailyVoucherUsageClaimedThresholds.Count,
            Data.RandomShop.GetRemainingAdRefreshCount(), Data.Turntable.TodayFreeDrawCount,
            Data.IdleTime.GetRemainingQuickIdleCount(), Data.RivalTower.IsDailyRewardClaimed ? 1 : 0,
            Data.Quest.IsTodayCompletedAllAdTasks() ? 1 : 0, Data.OnlineTime.CanClaimOnlineTimeReward() ? 1 : 0,
        ];
        int WeeklyProgress() => Data.Quest.WeeklyQuests.Sum(quest => quest.CurrentConditionValue);

        Game.Skip(UntilDawn - TimeSpan.FromSeconds(1));
        Assert.Equal([7, 0, 4, 5, 0, 128, 1, 1, 1, 0, 1, 1, 1], Counters());

        SkipSeconds(1);
        // The two granted keys go as well: 7 drops to 5, so dawn sets the stock to the daily
        // amount instead of adding to it.
        Assert.Equal([5, 5, 5, 0, 25, 0, 0, 2, 0, 1, 0, 0, 0], Counters());

        // The clock has passed one dawn. Five more leave weekly progress standing, and the seventh
        // clears it.
        SkipDays(5);
        Assert.NotEqual(0, WeeklyProgress());
        SkipDays(1);
        Assert.Equal(0, WeeklyProgress());
    }

    [Fact]
    public void TheDownloadCountStartsOverOnceADayAndIsWrittenAtOnce()
    {
        var account = AccountMgr.Instance.Data;
        // Uses up today's reset, so that the second call has to leave the 2 alone.
        account.TryResetDailySyncCount();
        account.DailySyncCount = 2;
        account.TryResetDailySyncCount();
        AccountMgr.Instance.SaveToArchiveFile();
        Assert.Equal(2, account.DailySyncCount);

        Game.Skip(UntilDawn);
        account.TryResetDailySyncCount();

        // Nothing is saved by the test after the skip, so the 0 on disk was written by the reset
        // itself.
        Assert.Equal(0, AccountMgr.Instance.LoadFromArchiveFile().DailySyncCount);
    }

    [Fact]
    public void LooseValuesComeBackAsTheTypeThatIsAskedFor()
    {
        Data.Kv.Set("count", 3);
        Data.Kv.Set("stamp", 1L << 40);
        Data.Kv.Set("code", true);
        // Json.NET reads "$type" as type metadata, so this key must still come back as ordinary
        // data.
        Data.Kv.Set("$type", "cancelled");
        SaveAndLoad();
        var store = Data.Kv;

        Assert.Equal((3, Quality.Rare, true), (store.Get("count", 0), store.Get("count", Quality.None), store.Get("code", false)));
        Assert.Equal((1L << 40, "cancelled"), (store.Get("stamp", 0L), store.Get("$type", "")));
        // A value that does not fit the type of the default gives the default: 1L << 40 is too
        // large for an int, and a number is not returned as text.
        Assert.Equal((-1, "none", -1), (store.Get("stamp", -1), store.Get("count", "none"), store.Get("absent", -1)));
    }
}
