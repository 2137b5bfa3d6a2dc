/*
 * Keeps a table of feature names, each with a test on the save, and strikes a feature off the
 * first time its test passes. The tests look at achievement counters, at fields of the save or at
 * the state of any hero. Note has to be called often during play, and Unused then gives what is
 * left.
 */
using static GameLogic.AchievementConditionType;

namespace Quorvane.Dev;

/// <summary>The features that have not been used yet, judged by the traces that using them leaves in the save.</summary>
public sealed class FeatureUse
{
    /// <summary>
    /// Each test must fail on a new save, or its feature would be struck off without being used.
    /// That is why the tests on levels that begin at 1 ask for more than 1.
    /// </summary>
    private readonly OrderedDictionary<string, Func<GameSaveData, bool>> _unused = new()
    {
        ["idle"] = Counted(ClaimIdleReward),
        ["quick_idle"] = Counted(ClaimQuickIdle),
        ["privilege_card"] = data => data.PrivilegeCard.PrivilegeEndTimestamp > 0,
        ["online_time"] = data => data.OnlineTime.ClaimRewardFlags.Contains(true),
        ["mail"] = data => data.Mail.MailDatas.Exists(mail => mail.IsClaimed),
        ["sign_in"] = Counted(ClaimSignIn),
        ["wheel"] = Counted(GainTurntable),
        ["quests"] = data => data.Quest.DailyClaimedThresholds.Count > 0,
        ["events"] = data => data.Quest.SevenDayClaimedThresholds.Count > 0,
        ["achievements"] = data => data.Achievement.Achievements.Exists(achievement => achievement.IsRewardClaimed),
        ["store"] = data => data.Store.DailyVoucher > 0,
        ["bank"] = data => data.Store.DiamondStoragePlans.Exists(plan => plan.IsStored),
        ["tavern"] = Counted(RecruitHero),
        ["research"] = data => data.Research.AllocatedResearchPoint > 0,
        ["cave"] = Counted(GainTreasureHunt),
        ["depot"] = Counted(GainRandomShop),
        ["pavilion"] = data => data.TreasurePavilion.TreasureDatas.Exists(item => item.Status == TreasureActivationStatus.Activated),
        ["herbs"] = Counted(GainHerb),
        ["alchemy"] = Counted(GainAlchemy),
        ["potions"] = data => data.Hero.Heroes.Keys.Any(data.Potion.GetHeroAutoUse),
        ["energy_tower"] = data => data.EnergyTower.Level > 1,
        ["levels"] = Counted(UpgradeHero),
        ["points"] = AnyHero(hero => hero.AllocatedAttrPoints.Values.Sum() > 0),
        ["stars"] = AnyHero(hero => hero.StarLevel > 0),
        ["skills"] = AnyHero(hero => hero.SkillDatas.Exists(skill => skill.Level > 1)),
        ["glyphs"] = AnyHero(hero => hero.SocketedGlyphs.Any()),
        ["glyph_merge"] = Counted(MergeGlyph),
        ["equipment"] = Counted(UpgradeEquipment),
        ["dismantling"] = Counted(DismantleEquipment),
        ["gems"] = Counted(UpgradeGem),
        ["forge"] = Counted(HongmengEquipment),
        ["rival_tower"] = data => data.RivalTower.Level > 1,
        ["mystic_realm"] = Counted(MysticRealmCount),
        ["dark_portal"] = Counted(DarkPortalCount),
        ["boss"] = Counted(BossChallengeCount),
    };

    /// <summary>
    /// A live view in the order of the table, which shrinks as Note removes entries.
    /// </summary>
    public IReadOnlyCollection<string> Unused => _unused.Keys;

    /// <summary>
    /// A feature that was struck off does not come back, so a trace that is later cleared from the
    /// save still counts if one call saw it.
    /// </summary>
    public void Note(GameSaveData data)
    {
        // The matches are copied to a list first, because the dictionary must not change while it
        // is being enumerated.
        foreach (var feature in _unused.Where(feature => feature.Value(data)).ToList())
            _unused.Remove(feature.Key);
    }

    /// <summary>
    /// Needs an achievement entry with this condition in the save; without one the feature stays
    /// unused.
    /// </summary>
    private static Func<GameSaveData, bool> Counted(AchievementConditionType deed) =>
        data => data.Achievement.Achievements.Exists(entry => entry.ConditionType == deed && entry.CurrentConditionValue > 0);

    private static Func<GameSaveData, bool> AnyHero(Func<HeroData, bool> shows) => data => data.Hero.Heroes.Values.Any(shows);
}
