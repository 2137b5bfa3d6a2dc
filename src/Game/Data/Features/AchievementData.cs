/*
 * Looks up an achievement's text, condition, target and reward by id, both on construction and
 * after deserialization, so that a restored achievement takes them from the current table.
 */
using System.Runtime.Serialization;

namespace GameLogic;

/// <summary>A lifetime goal and the player's progress toward it.</summary>
public sealed class AchievementData : TaskData
{
    public AchievementData()
    {
    }

    public AchievementData(int id)
    {
        Id = id;
        LoadDataFromDataTable();
    }

    public string Name { get; private set; } = "";
    public AchievementConditionType ConditionType { get; private set; }

    public void LoadDataFromDataTable()
    {
        // Id must be set before this runs. An unknown id leaves the properties as they were.
        if (ConfigSystem.Instance.Tables.TbAchievement.GetOrDefault(Id) is not { } row)
        {
            return;
        }

        Name = row.Name;
        Description = row.Description;
        ConditionType = row.ConditionType;
        ConditionValue = row.ConditionValue;
        RewardItemList = row.RewardItemList;
    }

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => LoadDataFromDataTable();
}
