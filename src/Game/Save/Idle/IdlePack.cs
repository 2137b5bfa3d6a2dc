namespace GameLogic;

/// <summary>The income that a fixed-time pack holds.</summary>
public enum IdlePackRewardType
{
    None,
    Gold,
    HeroExp,
    CampExp,
}

/// <summary>An item that holds some hours of one kind of idle income.</summary>
internal readonly record struct IdlePack(IdlePackRewardType RewardType, int Hours)
{
    /// <summary>Each kind comes in these sizes, under consecutive ids.</summary>
    private static readonly int[] Sizes = [2, 6, 12, 24];

    public static IdlePack Of(ItemID item) => item switch
    {
        >= ItemID.CampExpPack2H and <= ItemID.CampExpPack24H => new(IdlePackRewardType.CampExp, Sizes[item - ItemID.CampExpPack2H]),
        >= ItemID.HeroExpPack2H and <= ItemID.HeroExpPack24H => new(IdlePackRewardType.HeroExp, Sizes[item - ItemID.HeroExpPack2H]),
        >= ItemID.GoldPack2H and <= ItemID.GoldPack24H => new(IdlePackRewardType.Gold, Sizes[item - ItemID.GoldPack2H]),
        _ => new(IdlePackRewardType.None, 0),
    };
}
