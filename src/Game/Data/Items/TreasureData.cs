namespace GameLogic;

/// <summary>How far the player has come with a treasure.</summary>
public enum TreasureActivationStatus
{
    NotAcquired = 0,
    Acquired = 1,
    Activated = 2,
}

/// <summary>A treasure of the pavilion, which strengthens every hero once it is activated.</summary>
public sealed class TreasureData : ItemData
{
    public TreasureActivationStatus Status;

    public TreasureData()
    {
    }

    public TreasureData(int id)
        : base(id)
    {
    }

    public AttrStats GetActiveAttrStats()
    {
        if (Status != TreasureActivationStatus.Activated)
        {
            return new AttrStats();
        }

        double bonus = ItemQuality switch
        {
            Quality.Epic => 0.01,
            Quality.Legendary => 0.02,
            Quality.Mythic => 0.03,
            _ => 0,
        };
        return AttrStats.MainStatBonus(bonus);
    }
}
