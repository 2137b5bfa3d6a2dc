namespace GameLogic;

/// <summary>An endless climb of levels whose enemies weaken while the player rests from it.</summary>
public abstract class CampaignRep : Repository
{
    public const int BuffIntervalSeconds = 1800;
    public const int MaxRestStacks = 10;

    private const float EffectPerStack = 0.05f;
    private const float MaxEffect = 0.5f;

    /// <summary>The level to be fought next.</summary>
    public int Level;

    /// <summary>Unix seconds from which the next rest stack is counted; 0 while the rest clock is stopped.</summary>
    public long LastBattleEndTime;

    public int BuffStackCount;

    public abstract string GameplayName { get; }

    public abstract string Title { get; }

    public abstract string MapSprite { get; }

    public abstract List<ItemData> GetPerLevelRewardItemDatas();

    public void SaveBattleEndTime() => LastBattleEndTime = Now;

    /// <summary>Banks the stacks that have fallen due and moves the clock past them; rest beyond the cap is lost.</summary>
    public int GetCurrentBuffStacks()
    {
        if (LastBattleEndTime <= 0)
            return 0;

        var intervals = (Now - LastBattleEndTime) / BuffIntervalSeconds;
        if (intervals > 0)
        {
            BuffStackCount = (int)Math.Clamp(BuffStackCount + intervals, 0, MaxRestStacks);
            LastBattleEndTime += intervals * BuffIntervalSeconds;
        }

        return BuffStackCount;
    }

    /// <summary>The fraction of attack, defence and health that the enemies lose.</summary>
    public float GetCurrentBuffEffect() => Math.Clamp(GetCurrentBuffStacks() * EffectPerStack, 0, MaxEffect);

    public void ConsumeBuffStack()
    {
        if (BuffStackCount <= 0)
            return;
        BuffStackCount--;
        if (BuffStackCount == 0)
            LastBattleEndTime = 0;
    }

    protected override void Initialize() => Level = 1;
}
