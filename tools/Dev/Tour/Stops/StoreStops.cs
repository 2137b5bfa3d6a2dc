/*
 * Supplies tour stops for tabbed windows and plain ones, each seen from a prepared save. Page
 * covers the tabbed case by showing the window and then tapping the tab control named after the
 * page. Busy, Beginner and Saves.Late picture some of the same pages at different points of
 * progress. None of the stops is marked Spoils, so Tour can take those of one save in a single
 * game, in the order listed, as long as each is reached.
 */
namespace Quorvane.Dev;

/// <summary>The store, the welfare pages, the quests and the achievements.</summary>
public sealed class StoreStops : ITourArea
{
    private static readonly PreparedSave Beginner = Saves.AtCampLevel(3);

    /// <summary>A day of spending and claiming, so that every state of a card or a chest is to be seen.</summary>
    private static readonly PreparedSave Busy = Saves.Middle.With(game =>
    {
        game.Store.DailyVoucher = 776;
        game.Store.DailyVoucherUsageClaimedThresholds.Add(128);
        DateTimeUtility.ResetTaskTime(game.Store.GetAdConfigKey(3280));
        // Puts 52,000 diamonds into the last storage plan in the list, whatever its length.
        game.Store.StoreDiamond(game.Store.DiamondStoragePlans[^1], 52_000);
        // Uses up the day's free draws, so the wheel page is pictured with none left.
        game.Turntable.TodayFreeDrawCount = TurntableRep.MaxDailyFreeDrawCount;
        // Claims only the first daily threshold, which leaves the later ones as the save has them.
        game.Quest.ClaimDailyThreshold(QuestRep.DailyThresholds[0]);
    });

    public IEnumerable<TourStop> Stops =>
    [
        Page<StoreWindow>("store_exchange", Busy, "CurrencyExchange"),
        Page<StoreWindow>("store_usage", Busy, "DailyVoucherUsage"),
        Page<StoreWindow>("store_vip", Busy, "VipPrivilege"),
        Page<StoreWindow>("store_bank", Busy, "Bank"),
        Page<WelfareWindow>("store_welfare_sign_in", Busy, "SignIn"),
        Page<WelfareWindow>("store_welfare_wheel_ad", Busy, "Turntable"),
        Page<WelfareWindow>("store_welfare_seven_day", Busy, "SevenDay"),
        Page<WelfareWindow>("store_welfare_recruit", Busy, "Recruit"),
        Page<WelfareWindow>("store_welfare_challenge", Busy, "LevelChallenge"),
        new("store_quests", Busy, game => game.Show<QuestWindow>()),
        new("store_quests_weekly", Busy, game =>
        {
            game.Show<QuestWindow>();
            // The weekly tab has to be chosen before the claim button is tapped. What the claim
            // changes stays in the shared game, so a Busy stop placed after this one sees it;
            // store_quests comes before it.
            game.Tap(nameof(QuestWindow), "_btnWeekly");
            game.Tap(nameof(QuestWindow), "_itemQuestActivityRewardWidget4/_btnClaim");
        }),
        new("store_achievements", Busy, game => game.Show<AchievementWindow>()),
        Page<StoreWindow>("store_new_vip", Beginner, "VipPrivilege"),
        Page<WelfareWindow>("store_new_sign_in", Beginner, "SignIn"),
        Page<WelfareWindow>("store_new_wheel", Beginner, "Turntable"),
        Page<WelfareWindow>("store_new_seven_day", Beginner, "SevenDay"),
        Page<WelfareWindow>("store_new_challenge", Beginner, "LevelChallenge"),
        Page<WelfareWindow>("store_new_follow", Beginner, "TapTap"),
        new("store_new_quests", Beginner, game => game.Show<QuestWindow>()),
        new("store_new_achievements", Beginner, game => game.Show<AchievementWindow>()),
        Page<StoreWindow>("store_late_vip", Saves.Late, "VipPrivilege"),
        Page<WelfareWindow>("store_late_seven_day", Saves.Late, "SevenDay"),
    ];

    private static TourStop Page<T>(string name, PreparedSave save, string page) where T : TabbedFeatureWindow, new() =>
        new(name, save, game =>
        {
            game.Show<T>();
            // The page name has to match a control in the window: "Bank" taps "TabBank". A wrong
            // name shows up only when the tour runs, as a problem of that stop.
            game.Tap(typeof(T).Name, $"Tab{page}");
        });
}
