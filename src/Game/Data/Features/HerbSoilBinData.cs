namespace GameLogic;

/// <summary>What a plot of the herb garden is doing.</summary>
public enum HerbSoilBinState
{
    None = 0,
    Locked = 1,
    Empty = 2,
    Growing = 3,
    Mature = 4,
}

/// <summary>One plot of the herb garden.</summary>
public sealed class HerbSoilBinData
{
    public const int GrowSeconds = 900;

    public int Index;

    /// <summary>0 when nothing is planted.</summary>
    public int HerbSeedId;

    /// <summary>Unix seconds of the planting; 0 when nothing is planted.</summary>
    public long StartTimestamp;

    public bool IsUnlocked;

    public long RemainingSeconds => StartTimestamp - DateTimeUtility.NowTimeStamp + GrowSeconds;
    public bool IsMature => GetState() == HerbSoilBinState.Mature;
    public bool IsPlantable => GetState() == HerbSoilBinState.Empty;

    public HerbSoilBinState GetState()
    {
        if (!IsUnlocked)
        {
            return HerbSoilBinState.Locked;
        }

        if (HerbSeedId <= 0 || StartTimestamp <= 0)
        {
            return HerbSoilBinState.Empty;
        }

        return RemainingSeconds <= 0 ? HerbSoilBinState.Mature : HerbSoilBinState.Growing;
    }
}
