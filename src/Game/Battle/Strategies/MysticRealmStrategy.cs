namespace GameLogic;

/// <summary>A level of the mystic realm: five minions and an elite at once. Only a win costs a key.</summary>
public sealed class MysticRealmStrategy : TimedBattleStrategy
{
    public override BattleType BattleType => BattleType.MysticRealm;

    public override string GetTitle() => Save.MysticRealm.Title;

    public override void OnStartBattle()
    {
        base.OnStartBattle();
        LoadBattleMapSprite(Save.MysticRealm.MapSprite);
        LoadAllyUnits();
        LoadMonsters(Save.MysticRealm.GetHostileUnitIds(), Save.MysticRealm.MonsterLevel);
        ActivateAllUnitsAI();
        ResearchMgr.Instance.AddAllResearches();
        ShowBattleDisplay();
    }

    protected override void OnBattleWin()
    {
        WinDungeon(Save.MysticRealm);
        Save.Quest.UpdateQuestProgress(QuestConditionType.MysticRealmCount, 1);
        Save.Quest.UpdateQuestProgress(QuestConditionType.MysticRealmLevel, 1);
        Save.Achievement.UpdateAchievementProgress(AchievementConditionType.MysticRealmCount, 1);
    }

    protected override void OnBattleLose() => ShowLoseResult();
}
