/*
 * Keeps the status of each treasure in the item table and turns the collection into hero
 * attributes. A treasure goes from NotAcquired to Acquired in OnTreasureItemAcquired, and on to
 * Activated in ActivateTreasure, which also pays out a voucher and has the owned heroes recompute.
 * Only activated treasures add their own stats in GetTreasureAttrStats, to which the resonances
 * add theirs. GetRandomNotAcquiredTreasures merely picks candidates and changes no status, so two
 * calls without a grant between them can return the same treasure.
 */
namespace GameLogic;

/// <summary>One tier of a treasure resonance, as the pavilion lists it.</summary>
public sealed class TreasureResonanceEffectItemData
{
    public bool IsActive;
    public string Description = "";
}

/// <summary>The collection of treasures, and the bonuses that activated ones give all heroes, alone and in sets.</summary>
public sealed class TreasurePavilionRep : Repository
{
    /// <summary>
    /// Upper bounds on one roll from 0 to 1, so the chances are 50% epic, 30% legendary and 20%
    /// mythic; 0.65 gives legendary.
    /// </summary>
    private const double EpicBelow = 0.5;
    private const double LegendaryBelow = 0.8;

    private static readonly Quality[] TreasureQualities = [Quality.Epic, Quality.Legendary, Quality.Mythic];

    private static readonly (int Pieces, string Format)[] ResonanceTiers =
    [
        (2, "收集2件: 所有勇者{0}+{1:P2}"),
        (3, "收集3件: 所有勇者{0}+{1:P2}"),
        (5, "收集5件: 所有勇者{0}+{1:P2}"),
    ];

    public readonly List<TreasureData> TreasureDatas = [];
    public readonly List<TreasureResonanceData> ResonanceDatas = [];

    public bool HasUnactivatedTreasures() =>
        TreasureDatas.Exists(treasure => treasure.Status == TreasureActivationStatus.Acquired);

    public bool HasNotAcquiredTreasures() => TreasureDatas.Exists(IsMissing);

    /// <summary>A second copy changes nothing: an activated treasure stays activated.</summary>
    public void OnTreasureItemAcquired(ItemData itemData)
    {
        if (FindTreasure(itemData.Id) is { } treasure && IsMissing(treasure))
            treasure.Status = TreasureActivationStatus.Acquired;
    }

    public void ActivateTreasure(TreasureData data)
    {
        if (data.Status != TreasureActivationStatus.Acquired)
            return;
        // Set before the heroes recompute below, because GetTreasureAttrStats counts only
        // activated treasures. With the status check above, it also makes a second call do
        // nothing, so the voucher is paid once.
        data.Status = TreasureActivationStatus.Activated;
        if (VoucherFor(data.ItemQuality) is not { } voucher)
            return;

        Game.Inventory.AddItemAndDisplayReward(new ItemAmount(voucher).Create());
        foreach (var hero in Game.Hero.GetOwnedHeroes())
            hero.UpdateTotalAttrStats(isFullHealth: false);
        GameEvent.Get<IHeroLogicEvent>().OnAllHeroDataChanged();
        ReddotMgr.Instance.RefreshAllReddots();
    }

    /// <summary>Draws missing treasures, none twice. They are acquired when the caller grants them.</summary>
    public List<ItemData> GetRandomNotAcquiredTreasures(long count)
    {
        // FindAll returns a new list, so removing a drawn treasure from it below rules out repeats
        // without touching the collection.
        var missing = TreasureDatas.FindAll(IsMissing);
        var drawn = new List<ItemData>();
        for (var picks = Math.Min(count, missing.Count); picks > 0; picks--)
        {
            // The rolled quality is tried first, then epic, legendary and mythic in turn. If the
            // roll says mythic but only legendary treasures are missing, a legendary one is drawn
            // instead of nothing.
            var candidates = TreasureQualities.Prepend(RollQuality())
                .Select(quality => missing.FindAll(treasure => treasure.ItemQuality == quality))
                .FirstOrDefault(treasures => treasures.Count > 0);
            if (candidates is null)
                continue;

            var treasure = PickAny(candidates);
            drawn.Add(treasure);
            missing.Remove(treasure);
        }

        return drawn;
    }

    /// <summary>
    /// Ids without a treasure come back as null and are dropped by OfType, so the result may be
    /// shorter than TreasureIds.
    /// </summary>
    public List<TreasureData> GetResonanceTreasureDataList(TreasureResonanceData resonanceData) =>
        [.. resonanceData.TreasureIds.Select(FindTreasure).OfType<TreasureData>()];

    public List<TreasureResonanceEffectItemData> GetResonanceEffectDataList(TreasureResonanceData resonanceData, int activatedCount)
    {
        var attrName = AttributeUtility.GetAttrName(resonanceData.AttrType);
        // Zip pairs tiers and values by position and stops at the shorter, so AttrValues must
        // follow the order 2, 3, 5 pieces. Lower tiers stay active: with 3 activated, the first
        // two are active and the third is not.
        return
        [
            .. ResonanceTiers.Zip(resonanceData.AttrValues, (tier, value) => new TreasureResonanceEffectItemData
            {
                IsActive = activatedCount >= tier.Pieces,
                Description = SmartFormatter.SmartFormat(tier.Format, attrName, value),
            }),
        ];
    }

    public AttrStats GetTreasureAttrStats()
    {
        var sum = new AttrStats();
        foreach (var treasure in TreasureDatas)
        {
            if (treasure.Status == TreasureActivationStatus.Activated)
                sum.Add(treasure.GetActiveAttrStats());
        }

        foreach (var resonance in ResonanceDatas)
            sum.Add(resonance.GetActiveAttrStats());
        return sum;
    }

    protected override void Initialize()
    {
        InitTreasureDatas();
        InitResonanceDatas();
    }

    /// <summary>
    /// Ids already present keep their status; loading only adds entries for rows that the lists
    /// lack.
    /// </summary>
    protected override void OnDeserialized() => Initialize();

    private void InitTreasureDatas()
    {
        var ids = Tables.TbItem.DataList.Where(row => row.ItemType == ItemType.Treasure).Select(row => row.Id);
        AddMissing(TreasureDatas, ids, treasure => treasure.Id, id => new TreasureData(id));
    }

    private void InitResonanceDatas()
    {
        var ids = Tables.TbTreasureResonance.DataList.Select(row => row.Id);
        AddMissing(ResonanceDatas, ids, resonance => resonance.Id, id => new TreasureResonanceData(id));
    }

    private TreasureData? FindTreasure(int id)
    {
        foreach (var treasure in TreasureDatas)
        {
            if (treasure.Id == id)
                return treasure;
        }

        return null;
    }

    private static bool IsMissing(TreasureData treasure) => treasure.Status == TreasureActivationStatus.NotAcquired;

    private static Quality RollQuality() => Dice.NextDouble() switch
    {
        < EpicBelow => Quality.Epic,
        < LegendaryBelow => Quality.Legendary,
        _ => Quality.Mythic,
    };

    private static ItemID? VoucherFor(Quality quality) => quality switch
    {
        Quality.Epic => ItemID.Voucher128,
        Quality.Legendary => ItemID.Voucher328,
        Quality.Mythic => ItemID.Voucher648,
        _ => null,
    };
}
