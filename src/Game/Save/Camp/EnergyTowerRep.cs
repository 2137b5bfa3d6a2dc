/*
 * Collects experience into tower levels and turns the level into a share added to the heroes' main
 * stats. One call may gain several levels, but the event and the quest progress then report just
 * the final one.
 */
namespace GameLogic;

/// <summary>The energy tower, whose level raises every hero's attack, defence and health.</summary>
public sealed class EnergyTowerRep : Repository
{
    /// <summary>
    /// Marks an omitted argument: -1 makes the bonus use the tower's present level.
    /// </summary>
    private const int CurrentLevel = -1;
    private const float BonusPerLevel = 0.0025f;

    public int Level;
    public long CurrentExp;
    public long NextExp;

    public void AddEnergyTowerExp(long exp)
    {
        CurrentExp = Saturating.Add(CurrentExp, exp);
        if (CurrentExp < NextExp)
            return;

        while (CurrentExp >= NextExp)
        {
            CurrentExp -= NextExp;
            Level++;
            NextExp = ExpUtility.CalculateEnergyTowerLevelUpExp(Level);
        }

        GameEvent.Get<IEnergyTowerLogicEvent>().OnEnergyTowerLevelUp(Level);
        Game.Quest.UpdateQuestProgress(QuestConditionType.EnergyTowerLevel, Level);
    }

    public float GetEnergyTowerLevelUpExpProgress() => CurrentExp / (NextExp + 1e-9f);

    /// <summary>
    /// Level 1 gives nothing and each further level 0.25 %: level 41 gives 40 * 0.0025 = 0.1, and
    /// from level 401 the bonus stays at 1.
    /// </summary>
    public float GetEnergyTowerHeroAttrBonus(int level = CurrentLevel) =>
        Math.Clamp(((level == CurrentLevel ? Level : level) - 1) * BonusPerLevel, 0, 1);

    public AttrStats GetEnergyTowerAttrStats() => AttrStats.MainStatBonus(GetEnergyTowerHeroAttrBonus());

    protected override void Initialize()
    {
        Level = 1;
        CurrentExp = 0;
        NextExp = ExpUtility.CalculateEnergyTowerLevelUpExp(Level);
    }
}
