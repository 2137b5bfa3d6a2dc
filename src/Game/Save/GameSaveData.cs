using System.Runtime.Serialization;

namespace GameLogic;

/// <summary>The root of the game archive: one repository for each feature.</summary>
/// <remarks>The names of the public fields, here and in every repository, are the file format. Never rename one.</remarks>
public sealed class GameSaveData
{
    public int Version;

    public readonly KvRep Kv = new();
    public readonly ResourceRep Resource = new();
    public readonly InventoryRep Inventory = new();
    public readonly CampRep Camp = new();
    public readonly BuildingRep Building = new();
    public readonly SignInRep SignIn = new();
    public readonly TreasureHuntRep TreasureHunt = new();
    public readonly TurntableRep Turntable = new();
    public readonly OnlineTimeRep OnlineTime = new();
    public readonly IdleTimeRep IdleTime = new();
    public readonly QuestRep Quest = new();
    public readonly AchievementRep Achievement = new();
    public readonly StoreRep Store = new();
    public readonly RandomShopRep RandomShop = new();
    public readonly MailRep Mail = new();
    public readonly RecruitRep Recruit = new();
    public readonly HeroRep Hero = new();
    public readonly AlchemyRep Alchemy = new();
    public readonly HerbRep Herb = new();
    public readonly PotionRep Potion = new();
    public readonly HeroFormationRep HeroFormation = new();
    public readonly MainLineRep MainLine = new();
    public readonly RivalTowerRep RivalTower = new();
    public readonly MysticRealmRep MysticRealm = new();
    public readonly DarkPortalRep DarkPortal = new();
    public readonly BossChallengeRep BossChallenge = new();
    public readonly PrivilegeCardRep PrivilegeCard = new();
    public readonly TreasurePavilionRep TreasurePavilion = new();
    public readonly ResearchRep Research = new();
    public readonly EnergyTowerRep EnergyTower = new();
    public readonly GuideRep Guide = new();

    private Repository[] Repositories =>
    [
        Kv, Resource, Inventory, Camp, Building, SignIn, TreasureHunt, Turntable, OnlineTime, IdleTime, Quest,
        Achievement, Store, RandomShop, Mail, Recruit, Hero, Alchemy, Herb, Potion, HeroFormation, MainLine, RivalTower,
        MysticRealm, DarkPortal, BossChallenge, PrivilegeCard, TreasurePavilion, Research, EnergyTower, Guide,
    ];

    /// <summary>Initialises all repositories of a new game, and those that an older archive does not have yet.</summary>
    public void TryInit()
    {
        foreach (var repository in Repositories)
            repository.TryInit();
    }

    /// <summary>Reports a deed that both the quests and the achievements count.</summary>
    public void ReportDeed(QuestConditionType quest, AchievementConditionType achievement, long count = 1)
    {
        Quest.UpdateQuestProgress(quest, count);
        Achievement.UpdateAchievementProgress(achievement, count);
    }

    /// <summary>Unknown members are ignored, so any other JSON object would read as a new game and be saved over.</summary>
    [OnDeserialized]
    private void RefuseForeignArchive(StreamingContext context)
    {
        if (!Repositories.Any(repository => repository.IsInit))
            throw new InvalidDataException("The file is not a game archive.");
    }
}
