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

    protected override void OnBattleWin() => WinDungeon(Save.MysticRealm);

    protected override void OnBattleLose() => ShowLoseResult();
}
