/*
 * Supplies tour stops as data: a picture name, a save to start from and a delegate that drives the
 * game to the view. Reading Stops runs none of the delegates; Tour groups the stops by save and
 * calls them later. The two static saves let the same windows be pictured in two states, once from
 * Rested and once from Newcomer. A stop marked Spoils makes Tour end that game, so the next stop
 * of the same save starts afresh.
 */
namespace Quorvane.Dev;

/// <summary>The title screen, the main screen with its guide, the camp and the popups that they open.</summary>
public sealed class MainStops : ITourArea
{
    private const string Main = nameof(MainWindow);

    private static readonly PreparedSave Newcomer = Saves.AtCampLevel(5);

    private static readonly PreparedSave Rested = Saves.Middle.With(game =>
    {
        game.MainLine.LastBattleEndTime -= 7200;
        // This timestamp is in Unix seconds, as main_idle_empty shows, so 30,000 puts the last
        // claim 8 hours 20 minutes back.
        game.IdleTime.LastClaimTimestamp -= 30_000;
        game.Inventory.AddItem(new ItemAmount(ItemID.EnergyCrystal, 37).Create());
    });

    public IEnumerable<TourStop> Stops =>
    [
        new("main_launch", null, _ => { }) { SettleSeconds = 2 },
        new("main_privacy", null, game => game.Show<PrivacyPolicyWindow>()),
        new("main_guide", Saves.New, game => game.ReadStory()) { Spoils = true },
        new("main_guide_formation", Newcomer, game => ShowGuide(game, "_guideDataListSetHeroFormation")) { Spoils = true },
        new("main_guide_heroes", Newcomer, game => ShowGuide(game, "_guideDataListFirstUpgradeHero")) { Spoils = true },
        new("main_screen", Rested, _ => { }) { SettleSeconds = 3 },
        new("main_idle", Rested, game => game.Tap(Main, "_btnClaimIdleReward")),
        new("main_privilege", Rested, game => game.Tap(Main, "_btnPrivilegeCard")),
        new("main_energy_tower", Rested, game => game.Show<EnergyTowerWindow>()),
        new("main_camp", Rested, OpenCamp) { SettleSeconds = 3, Spoils = true },
        new("main_idle_empty", Newcomer, game =>
        {
            // One second ahead of now, so the time since the last claim starts at -1 and nothing
            // has built up yet.
            game.Data.IdleTime.LastClaimTimestamp = DateTimeUtility.Now.ToUnixTimeSeconds() + 1;
            game.Tap(Main, "_btnClaimIdleReward");
        }),
        new("main_privilege_expired", Newcomer, game => game.Tap(Main, "_btnPrivilegeCard")),
        new("main_energy_tower_empty", Newcomer, game => game.Show<EnergyTowerWindow>()),
        new("main_camp_locked", Newcomer, game =>
        {
            OpenCamp(game);
            game.Drag(new Vector2(500, 1650), new Vector2(500, 0));
        }) { SettleSeconds = 3, Spoils = true },
    ];

    /// <summary>
    /// Takes the guide list from the control inside the main window and hands it straight to
    /// GuideMgr, so the stop need not play up to that guide.
    /// </summary>
    private static void ShowGuide(Driver game, string list) =>
        GuideMgr.Instance.Show(game.Find(Main, list).GetComponent<GuideDataList>()!);

    private static void OpenCamp(Driver game) => game.Tap(Main, "_itemMainTabBarItemWidget1");
}
