/*
 * Sets the player's team against rival heroes taken from the save for the current floor, with the
 * rules for time and rest inherited from the base classes. Win and loss both spend the rest bonus,
 * then show the result window or, if the player has turned it off, move on or leave by themselves.
 */
namespace GameLogic;

/// <summary>A floor of the rival tower: the player's team against a generated team of heroes.</summary>
public sealed class RivalTowerStrategy : CampaignStrategy
{
    public override BattleType BattleType => BattleType.RivalTower;

    protected override CampaignRep Campaign => Save.RivalTower;

    public override void OnStartBattle()
    {
        base.OnStartBattle();
        LoadBattleMapSprite(Campaign.MapSprite);
        LoadAllyUnits();
        foreach (var rival in Save.RivalTower.GetMapHostileHeroDatas(Campaign.Level))
        {
            LoadHero(rival, NextHostilePosition(), isHostile: true);
        }

        ActivateAllUnitsAI();
        ApplyRestReduction();
        ResearchMgr.Instance.AddAllResearches();
        ShowBattleDisplay();
    }

    protected override void OnBattleWin()
    {
        SpendRest();
        var rewards = Campaign.GetPerLevelRewardItemDatas();
        bool isShown = WantsResultWindow;
        if (isShown)
        {
            ShowWinResult(GetTitle(), rewards, canContinue: true);
        }

        // The title and rewards above belong to the floor just beaten, so the level rises after
        // them but before an unshown win continues.
        Campaign.Level++;
        Save.Quest.UpdateQuestProgress(QuestConditionType.RivalTowerLevel, 1);
        if (!isShown)
        {
            MoveOnAfterUnshownWin(rewards);
        }
    }

    protected override void OnBattleLose()
    {
        SpendRest();
        if (WantsResultWindow)
        {
            ShowLoseResult();
        }
        else
        {
            ExitNextFrame().Forget();
        }
    }
}
