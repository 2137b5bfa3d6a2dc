/*
 * Maps a quest's condition type to the window where it can be fulfilled. GoTo picks the case, and
 * the helpers for buildings and adventures look up the camp level that the target needs. They end
 * in Open, which compares that level with the saved camp level and either shows the window or
 * flashes a text about the unlock. Ad quests take a different path, trying several offers in turn.
 */
namespace GameLogic;

/// <summary>Takes the player from a quest's "go" button to the screen where that quest is done.</summary>
internal static class QuestNavigator
{
    private const float ToastSeconds = 1f;

    public static void GoTo(QuestConditionType condition)
    {
        // A condition without a case falls through silently: no window and no text appear. A new
        // condition type needs its own case here to make the button react.
        switch (condition)
        {
            case QuestConditionType.WatchAd:
                OpenSomeAdOffer();
                break;
            case QuestConditionType.ClaimIdleReward:
                Open<IdleRewardWindow>();
                break;
            case QuestConditionType.ClaimQuickIdle:
                // The window is the same as for ClaimIdleReward, but the quick claim has its own
                // unlock level, so the player may be turned away here and not there.
                Open<IdleRewardWindow>(FeatureUtility.GetQuickIdleUnlockLevel());
                break;
            case QuestConditionType.ClaimRivalTower or QuestConditionType.RivalTowerLevel:
                OpenAdventure(BattleType.RivalTower);
                break;
            case QuestConditionType.ClaimSignIn or QuestConditionType.GainTurntable:
                Open<WelfareWindow>();
                break;
            case QuestConditionType.GainTreasureHunt:
                OpenBuilding<TreasureHuntWindow>(BuildingID.TreasureCave);
                break;
            case QuestConditionType.GainHerb:
                OpenBuilding<HerbWorkshopWindow>(BuildingID.HerbWorkshop);
                break;
            case QuestConditionType.GainAlchemy:
                OpenBuilding<AlchemyWorkshopWindow>(BuildingID.AlchemyWorkshop);
                break;
            case QuestConditionType.GainRandomShop:
                OpenBuilding<RandomShopWindow>(BuildingID.TradeDepot);
                break;
            case QuestConditionType.RecruitHero or QuestConditionType.RecruitHeroScore:
                OpenBuilding<RecruitWindow>(BuildingID.Tavern);
                break;
            // Both labels share one body; the four upgrade conditions all lead to the hero hall.
            case QuestConditionType.UpgradeHero or QuestConditionType.UpgradeEquipment:
            case QuestConditionType.UpgradeGem or QuestConditionType.HeroAddPoints:
                Open<HeroHallWindow>();
                break;
            case QuestConditionType.MergeGlyph:
                // The level guards the glyph feature and not the bag, which SetAutoEquipDismantle
                // opens without any requirement.
                Open<BagWindow>(FeatureUtility.GetGlyphUnlockLevel());
                break;
            case QuestConditionType.MysticRealmCount or QuestConditionType.MysticRealmLevel:
                OpenAdventure(BattleType.MysticRealm);
                break;
            case QuestConditionType.DarkPortalCount or QuestConditionType.DarkPortalLevel:
                OpenAdventure(BattleType.DarkPortal);
                break;
            case QuestConditionType.BossChallengeCount:
                OpenAdventure(BattleType.BossChallenge);
                break;
            case QuestConditionType.SetHeroFormation:
                Open<HeroFormationWindow>();
                break;
            case QuestConditionType.SetHeroPotion:
                Open<HeroHallWindow>(FeatureUtility.GetSetHeroPotionUnlockLevel());
                break;
            case QuestConditionType.SetAutoEquipDismantle:
                Open<BagWindow>();
                break;
            case QuestConditionType.EnergyTowerLevel:
                OpenBuilding<EnergyTowerWindow>(BuildingID.EnergyTower);
                break;
        }
    }

    private static void OpenSomeAdOffer()
    {
        var save = GameSaveMgr.Instance.Data;
        // The order sets the priority: the privilege card while its duration limit is not reached,
        // then the store while an ad for diamonds is left, then the random shop. If none applies,
        // nothing opens.
        if (!save.PrivilegeCard.IsDurationLimitReached())
        {
            Open<PrivilegeCardWindow>();
        }
        else if (save.Store.IsAnyAdToDiamondAvailable())
        {
            Open<StoreWindow>();
        }
        else if (FeatureUtility.IsBuildingUnlock((int)BuildingID.TradeDepot))
        {
            // No level is passed because the branch has just checked that the trade depot is
            // unlocked.
            Open<RandomShopWindow>();
        }
    }

    private static void OpenAdventure(BattleType battle) => Open<AdventureWindow>(FeatureUtility.GetBattleUnlockLevel(battle));

    private static void OpenBuilding<T>(BuildingID building)
        where T : UIWindow, new() => Open<T>(FeatureUtility.GetBuildingUnlockLevel((int)building));

    /// <summary>
    /// The default of 0 stands for a window without a level requirement.
    /// </summary>
    private static void Open<T>(int campLevelNeeded = 0)
        where T : UIWindow, new()
    {
        // Reaching the needed level exactly is enough: a need of 5 opens at camp level 5 and shows
        // the text at 4.
        if (GameSaveMgr.Instance.Data.Camp.Level >= campLevelNeeded)
        {
            GameModule.UI.ShowUIAsync<T>();
        }
        else
        {
            FlashTextWindow.Show(FeatureUtility.UnlockText(campLevelNeeded), ToastSeconds);
        }
    }
}
