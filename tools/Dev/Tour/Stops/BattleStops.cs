/*
 * Lists the tour stops around battles, each a name and a save joined to steps that bring one
 * window or battle state on screen. Stops made by InBattle launch a real battle and then act on
 * the units held by BattleMgr, while the others open a window directly with parameters. The
 * prepared saves supply states such as early progress or no keys left, and a "with" expression
 * swaps the save but keeps the steps.
 */
namespace Quorvane.Dev;

/// <summary>The battle display, the windows that end a battle and those that start one.</summary>
public sealed class BattleStops : ITourArea
{
    private const string Display = nameof(HeroBattleWindow);

    private static readonly PreparedSave Beginner = Saves.AtCampLevel(24);

    /// <summary>
    /// Starts from the middle save and takes away as many keys of each daily battle as it has
    /// attempts remaining. The same save also moves the rival tower to level 30 with its daily
    /// reward claimed, which is why the tower's top stop uses it too.
    /// </summary>
    private static readonly PreparedSave OutOfKeys = Saves.Middle.With(game =>
    {
        foreach (var battle in new DailyBattleRep[] { game.MysticRealm, game.DarkPortal, game.BossChallenge })
            game.Inventory.RemoveItem(battle.KeyItemId, battle.RemainingDailyAttempts);
        game.BossChallenge.CurrentBossId = 30002;
        game.BossChallenge.HistoricalMaxDamage = game.BossChallenge.LastChallengeDamage = 0;
        game.RivalTower.IsDailyRewardClaimed = true;
        game.RivalTower.Level = 30;
    });

    public IEnumerable<TourStop> Stops =>
    [
        InBattle("battle_main_line", BattleType.MainLine, game =>
        {
            game.Wait(2);
            BuffAndShout();
        }),
        InBattle("battle_elite", BattleType.MainLine, ReachElite) with { Save = Beginner },
        InBattle("battle_buff_info", BattleType.RivalTower, game =>
        {
            game.Wait(1);
            BuffAndShout();
            game.Tap(Display, "_itemHeroBattleBuffItemWidget[0]");
        }),
        InBattle("battle_dark_portal", BattleType.DarkPortal, game =>
        {
            Kill(BattleMgr.Instance.AllyUnits.Take(1));
            game.Wait(3);
            game.Tap(Display, "_btnExpand");
        }),
        InBattle("battle_boss", BattleType.BossChallenge, game => game.Wait(6)),
        InBattle("battle_pause", BattleType.MysticRealm, game =>
        {
            game.Wait(2);
            game.Tap(Display, "_btnBattleStatus");
        }),
        InBattle("battle_win", BattleType.MysticRealm, game =>
        {
            // Set before the hostile units die, so the setting is already on when the battle ends.
            Prefs.SetBool(Constant.Setting.IsAutoNextLevel, true);
            game.Wait(2);
            Kill(BattleMgr.Instance.HostileUnits);
        }),
        InBattle("battle_lose", BattleType.RivalTower, game =>
        {
            game.Wait(2);
            Kill(BattleMgr.Instance.AllyUnits);
        }),
        TourStop.Of<HeroBattleResultWindow>("battle_win_many", _ =>
            new HeroBattleResultParams { IsWin = true, Description = "第1章 4-7", RewardItems = CommonStops.Items(8) }),
        TourStop.Of<HeroFormationWindow>("battle_formation"),
        TourStop.Of<HeroFormationWindow>("battle_formation_bench", _ => new HeroFormationParams { BattleType = BattleType.DarkPortal }),
        TourStop.Of<HeroFormationWindow>("battle_formation_guide", _ =>
            new HeroFormationParams { BattleType = BattleType.RivalTower, IsNeedGuide = true }) with { Save = Beginner, Spoils = true },
        TourStop.Of<AdventureWindow>("battle_hub"),
        TourStop.Of<AdventureWindow>("battle_hub_locked") with { Save = Beginner },
        TourStop.Of<AdventureInfoWindow>("battle_dungeon", _ => new AdventureInfoParams { BattleType = BattleType.MysticRealm }),
        TourStop.Of<AdventureInfoWindow>("battle_dungeon_no_key", _ => new AdventureInfoParams { BattleType = BattleType.DarkPortal })
            with { Save = OutOfKeys },
        TourStop.Of<BossChallengeWindow>("battle_boss_window"),
        TourStop.Of<BossChallengeWindow>("battle_boss_window_no_key") with { Save = OutOfKeys },
        TourStop.Of<RivalTowerWindow>("battle_tower"),
        TourStop.Of<RivalTowerWindow>("battle_tower_top") with { Save = OutOfKeys },
        new("battle_tower_rules", Beginner, game =>
        {
            game.Show<RivalTowerWindow>();
            game.Tap(nameof(RivalTowerWindow), "_btnRule");
        }),
    ];

    /// <summary>
    /// Starts the battle, waits until the display window is there, and only then runs the given
    /// steps, since they tap that window and reach into the units. Spoils is set for each of these
    /// stops, and a later "with" that changes the save leaves it set.
    /// </summary>
    private static TourStop InBattle(string name, BattleType battleType, Action<Driver> play) => new(name, Saves.Middle, game =>
    {
        BattleLauncher.StartBattle(battleType);
        game.WaitFor(Display);
        play(game);
    })
    { Spoils = true };

    /// <summary>
    /// Needs at least three allies, because it indexes 0, 1 and 2. The first gets the attack buff
    /// three times over and then a stun, the third a silence, and the second a speech bubble, so
    /// the display has several things to draw at once.
    /// </summary>
    private static void BuffAndShout()
    {
        var allies = BattleMgr.Instance.AllyUnits;
        for (var copy = 0; copy < 3; copy++)
            allies[0].AddBuff(BuffID.AttributeIncrease, 5, AttributeType.AttackBonus, 0.1f);
        allies[0].AddBuff(BuffID.Stun, 3);
        allies[2].AddBuff(BuffID.Silence, 2);
        allies[1].Shout("还没完呢！");
    }

    private static void ReachElite(Driver game)
    {
        // Clears one wave per pass until the last wave is up, or stops at once if there is no
        // main-line strategy.
        while (BattleMgr.Instance.GetStrategy<MainLineStrategy>(BattleType.MainLine) is { IsLastWave: false } battle)
        {
            // Read before the kill so the wait has something to compare with: at index 0, the next
            // pass starts only once the index is 1 or more. Without the wait, the loop would go
            // round while the old wave is still current.
            var wave = battle.GetWaveIndex();
            Kill(BattleMgr.Instance.HostileUnits);
            game.WaitUntil(() => battle.GetWaveIndex() > wave);
        }
        game.Wait(0.4);
    }

    private static void Kill(IEnumerable<BattleUnit> units)
    {
        // ToList fixes the targets first, because dealing damage can change who is alive, or the
        // unit list itself, while the loop runs.
        foreach (var unit in units.Where(unit => unit.IsAlive).ToList())
        {
            // Three times total health, so a unit with 1000 is dealt 3000, well beyond a full
            // health bar.
            var damage = 3 * unit.Data.TotalAttrStats.Health;
            BattleUtility.HandleDamage(new DamageData { Target = unit, Source = DamageSource.Environment, Damage = damage });
        }
    }
}
