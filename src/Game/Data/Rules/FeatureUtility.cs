/*
 * Maps features, battle types and buildings to the camp level that opens them, and tells whether
 * the current save has reached that gate. The unlock checks take their gate from the matching
 * getter or switch and compare it in IsReached, which reads the live camp level.
 * GetUnlockedFeatures instead works from two levels that the caller gives, and collects the names
 * of what opened between them. Both routes share the same gates, so changing one moves the check
 * and the announcement together.
 */
namespace GameLogic;

/// <summary>The camp levels at which features, battles and buildings open.</summary>
public static class FeatureUtility
{
    /// <summary>
    /// Gift codes and app rating have gates but no entry here, so a rise past 15 does not name
    /// them. The gem gate stands twice, so that rise names two gem features.
    /// </summary>
    private static readonly (string Name, int Gate)[] AnnouncedFeatures =
    [
        ("自动闯关", GetAutoNextLevelUnlockLevel()),
        ("快速挂机", GetQuickIdleUnlockLevel()),
        ("宝石镶嵌", GetEquipGemUnlockLevel()),
        ("宝石升级", GetEquipGemUnlockLevel()),
        ("装备锻造", GetEquipForgeUnlockLevel()),
        ("药剂使用", GetSetHeroPotionUnlockLevel()),
        ("镶嵌雕文", GetGlyphUnlockLevel()),
    ];

    public static int GetAutoNextLevelUnlockLevel() => 5;
    public static int GetQuickIdleUnlockLevel() => 10;
    public static int GetGiftCodeUnlockLevel() => 15;
    public static int GetAppRateUnlockLevel() => 15;
    public static int GetEquipGemUnlockLevel() => 15;
    public static int GetGlyphUnlockLevel() => 25;
    public static int GetSetHeroPotionUnlockLevel() => 35;
    public static int GetEquipForgeUnlockLevel() => 55;

    /// <summary>What the player is told about anything that is still locked.</summary>
    public static string UnlockText(int campLevel) => SmartFormatter.Format("营地{0}级解锁", campLevel);

    /// <summary>
    /// A type without an arm gets gate 0: open from camp level 0 up, and not passed by a rise that
    /// starts there.
    /// </summary>
    public static int GetBattleUnlockLevel(BattleType battleType) => battleType switch
    {
        BattleType.RivalTower => 15,
        BattleType.MysticRealm => 25,
        BattleType.DarkPortal => 35,
        BattleType.BossChallenge => 45,
        _ => 0,
    };

    public static int GetBuildingUnlockLevel(int buildingId) => (BuildingID)buildingId switch
    {
        BuildingID.CampInventory => 1,
        BuildingID.Tavern => 5,
        BuildingID.Research => 10,
        BuildingID.TreasureCave => 15,
        BuildingID.TradeDepot => 20,
        BuildingID.TreasurePavilion => 25,
        BuildingID.HerbWorkshop or BuildingID.AlchemyWorkshop => 35,
        BuildingID.EnergyTower => 45,
        BuildingID.FishingHut => 100,
        _ => 0,
    };

    public static bool IsAutoNextLevelUnlock() => IsReached(GetAutoNextLevelUnlockLevel());
    public static bool IsQuickIdleUnlock() => IsReached(GetQuickIdleUnlockLevel());
    public static bool IsGiftCodeUnlock() => IsReached(GetGiftCodeUnlockLevel());
    public static bool IsAppRateUnlock() => IsReached(GetAppRateUnlockLevel());
    public static bool IsEquipGemUnlock() => IsReached(GetEquipGemUnlockLevel());
    public static bool IsGlyphUnlock() => IsReached(GetGlyphUnlockLevel());
    public static bool IsSetHeroPotionUnlock() => IsReached(GetSetHeroPotionUnlockLevel());
    public static bool IsEquipForgeUnlock() => IsReached(GetEquipForgeUnlockLevel());
    public static bool IsBattleUnlock(BattleType battleType) => IsReached(GetBattleUnlockLevel(battleType));
    public static bool IsBuildingUnlock(int buildingId) => IsReached(GetBuildingUnlockLevel(buildingId));

    /// <summary>Names what a rise of the camp level opened. It also announces the new buildings: call it once for a rise.</summary>
    public static List<string> GetUnlockedFeatures(int oldLevel, int newLevel)
    {
        // A new battle type needs an entry here besides its gate; buildings are found through
        // their enum.
        var save = GameSaveMgr.Instance.Data;
        (string Name, int Gate)[] battles =
        [
            (save.RivalTower.GameplayName, GetBattleUnlockLevel(BattleType.RivalTower)),
            (save.MysticRealm.GameplayName, GetBattleUnlockLevel(BattleType.MysticRealm)),
            (save.DarkPortal.GameplayName, GetBattleUnlockLevel(BattleType.DarkPortal)),
            (save.BossChallenge.GameplayName, GetBattleUnlockLevel(BattleType.BossChallenge)),
        ];

        List<string> names = [.. NewlyOpened(battles)];
        foreach (int id in Enum.GetValues<BuildingID>().Cast<int>())
        {
            // A building without data in the save is neither named nor announced, even when its
            // gate was passed.
            if (IsPassed(GetBuildingUnlockLevel(id)) && save.Building.GetBuildingData(id) is { } building)
            {
                names.Add(building.Name);
                GameEvent.Get<ICampLogicEvent>().OnBuildingUnlock(id);
            }
        }

        names.AddRange(NewlyOpened(AnnouncedFeatures));
        return names;

        // The old level is excluded and the new one included, so successive rises name nothing
        // twice. A rise from 14 to 15 passes gate 15, one from 15 to 16 does not, and one from 9
        // to 25 passes 10, 15, 20 and 25.
        bool IsPassed(int gate) => oldLevel < gate && gate <= newLevel;

        IEnumerable<string> NewlyOpened((string Name, int Gate)[] features) =>
            features.Where(feature => IsPassed(feature.Gate)).Select(feature => feature.Name);
    }

    private static bool IsReached(int gate) => GameSaveMgr.Instance.Data.Camp.Level >= gate;
}
