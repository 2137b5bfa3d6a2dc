/*
 * Combines a quest's stored progress with the definition that its table row gives for its id. The
 * row is read on construction and again after deserialization, while the progress and claim flag
 * live in TaskData. The loaded condition type then decides both how the description is filled in
 * and which screen QuestNavigator opens.
 */
using System.Runtime.Serialization;

namespace GameLogic;

/// <summary>A quest of one of the quest lists and the player's progress in it.</summary>
public sealed class QuestData : TaskData
{
    public QuestData()
    {
    }

    public QuestData(int id)
    {
        Id = id;
        LoadDataFromDataTable();
    }

    public QuestGroupType GroupType { get; private set; }
    public int SubGroupDay { get; private set; }
    public int BattleLevel { get; private set; }
    public QuestConditionMode ConditionMode { get; private set; }
    public QuestConditionUpdateMode ConditionUpdateMode { get; private set; }
    public QuestConditionType ConditionType { get; private set; }
    public int RewardActivityPoint { get; private set; }

    public void LoadDataFromDataTable()
    {
        if (ConfigSystem.Instance.Tables.TbQuest.GetOrDefault(Id) is not { } row)
        {
            return;
        }

        Description = row.Description;
        GroupType = row.GroupType;
        SubGroupDay = row.SubGroupDay;
        BattleLevel = row.BattleLevel;
        ConditionMode = row.ConditionMode;
        ConditionUpdateMode = row.ConditionUpdateMode;
        ConditionType = row.ConditionType;
        ConditionValue = row.ConditionValue;
        RewardItemList = row.RewardItemList;
        RewardActivityPoint = row.RewardActivityPoint;
    }

    /// <summary>
    /// Clears just the progress and the claim; the definition stays loaded, so the quest can start
    /// over without another table lookup.
    /// </summary>
    public void Reset()
    {
        CurrentConditionValue = 0;
        IsRewardClaimed = false;
    }

    public string GetFormattedDescription()
    {
        // Level conditions show the stage from BattleLevel, the others the target amount. A
        // RivalTowerLevel quest with BattleLevel 12 puts \"第12层\" into the description, whatever
        // its ConditionValue is.
        object target = ConditionType switch
        {
            QuestConditionType.MainLineLevel => MainLineRep.FormatLevelDesc(BattleLevel),
            QuestConditionType.RivalTowerLevel => string.Format("第{0}层", BattleLevel),
            QuestConditionType.MysticRealmLevel or QuestConditionType.DarkPortalLevel => string.Format("难度{0}", BattleLevel),
            _ => ConditionValue,
        };
        return SmartFormatter.SmartFormat(Description, target);
    }

    /// <summary>Opens the screen where the quest is done, or tells at which camp level it opens.</summary>
    public void GoToDoQuest() => QuestNavigator.GoTo(ConditionType);

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => LoadDataFromDataTable();
}
