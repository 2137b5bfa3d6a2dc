/*
 * Computes a piece's attributes in layers and prices what it returns when taken apart. Table
 * values give the base, quality scales it, levels add growth on the scaled result, and gems are
 * added last. UpdateTotalAttrStats runs these layers into stats objects that the piece keeps and
 * reuses, and SimulateLevelUp later reads two of them. The dismantling methods work from quality,
 * level, gems and affix instead, and need no stats computed beforehand.
 */
using System.Runtime.Serialization;

namespace GameLogic;

/// <summary>One piece of equipment with its level, affix and gems, and the attributes they add up to.</summary>
public sealed class EquipmentData : ItemData
{
    private const float GrowthPerQuality = Constant.AttributeMultiplier.EquipmentPerQualityTierMultiplier;
    private const float GrowthPerLevel = Constant.AttributeMultiplier.EquipmentPerLevelMultiplier;
    private const int ForgeMatWithAffix = 100;
    private const int ForgeMatWithoutAffix = 25;

    public int Level;
    public AffixData? AffixData;
    public List<GemData> GemDatas = [];

    /// <summary>0 while the piece is in the bag.</summary>
    public int EquippedHeroId;

    /// <summary>Protects the piece from being dismantled.</summary>
    public bool IsLocked;

    public EquipmentData()
    {
    }

    public EquipmentData(int id)
        : base(id)
    {
        Level = 1;
        LoadDataFromDataTable();
    }

    public EquipmentType EquipmentType { get; private set; }
    public IReadOnlyList<int> LevelRange { get; private set; } = [];
    public string SetNamePrefix { get; private set; } = "";

    public AttrStats TotalAttrStats { get; } = new();
    public AttrStats BaseAttrStats { get; } = new();
    public AttrStats QualityAdjustedBaseStats { get; } = new();
    public AttrStats GrowthAttrStats { get; } = new();
    public AttrStats GemAttrStats { get; } = new();

    public bool IsEquipped => EquippedHeroId > 0;
    /// <summary>
    /// A fresh piece starts at level 1, so level 2 is the first that counts as an enhancement.
    /// </summary>
    public bool IsEnhanced => Level >= 2 || GemDatas.Count > 0;
    public override bool Stackable => false;

    public void LoadDataFromDataTable()
    {
        if (ConfigSystem.Instance.Tables.TbEquipment.GetOrDefault(Id) is not { } row)
        {
            return;
        }

        EquipmentType = row.EquipmentType;
        LevelRange = row.LevelRange;
        SetNamePrefix = row.SetNamePrefix;

        var attrRow = EquipmentUtility.GetEquipmentAttr(EquipmentType);
        BaseAttrStats.Attack = attrRow.Attack;
        BaseAttrStats.Defense = attrRow.Defense;
        BaseAttrStats.Health = attrRow.Health;
    }

    public void UpdateTotalAttrStats()
    {
        // The first quality tier has factor 1 and each further tier adds GrowthPerQuality, so a
        // quality numbered 3 gives 1 + 2 × GrowthPerQuality.
        QualityAdjustedBaseStats.AssignScaledMainStats(BaseAttrStats, ((int)ItemQuality - 1) * GrowthPerQuality + 1f);
        // Growth is taken from the quality-adjusted stats, so the line above must run first, and a
        // level is worth more on a better piece.
        GrowthAttrStats.AssignScaledMainStats(QualityAdjustedBaseStats, GrowthFactor(Level));

        // Assign replaces the previous total before the additions; without it repeated updates
        // would pile up.
        TotalAttrStats.Assign(QualityAdjustedBaseStats);
        TotalAttrStats.Add(GrowthAttrStats);
        TotalAttrStats.Add(GetGemAttribute());
    }

    /// <summary>
    /// Returns the piece's own object, which the next update rewrites. Copy it to compare values
    /// before and after a change.
    /// </summary>
    public AttrStats GetTotalAttrStats()
    {
        UpdateTotalAttrStats();
        return TotalAttrStats;
    }

    /// <summary>The total that the piece would have at that level, from its stats as last computed.</summary>
    public AttrStats SimulateLevelUp(int level)
    {
        // Works in new objects, so a preview leaves the piece untouched. UpdateTotalAttrStats must
        // have run since the last change of quality or gems, or the preview rests on old values.
        var growth = new AttrStats();
        growth.AssignScaledMainStats(QualityAdjustedBaseStats, GrowthFactor(level));

        var total = new AttrStats(QualityAdjustedBaseStats);
        total.Add(growth);
        total.Add(GemAttrStats);
        return total;
    }

    public AttrStats GetGemAttribute()
    {
        // The object is reused, so it is emptied first, or each call would add the gems again.
        GemAttrStats.Reset();
        foreach (var gem in GemDatas)
        {
            GemAttrStats.Add(gem.GetAttrStats());
        }

        return GemAttrStats;
    }

    public string GetGemAttrName() => GemUtility.GetGemAttrName(EquipmentType);

    public double GetGemAttrValue()
    {
        GetGemAttribute();
        return GemDatas.Sum(gem => gem.GetAttrValue());
    }

    public int GetMaxInlayGemCount() => QualityUtility.GetGemSlotCount(ItemQuality);

    /// <summary>The upgrade material that the piece is worth: its quality's yield and all that its levels cost.</summary>
    public long GetConvertExp()
    {
        long exp = QualityUtility.GetDismantleMatExp(ItemQuality);
        // Sums the cost of each step already taken: a level 4 piece adds the costs of levels 1, 2
        // and 3, and a level 1 piece adds none.
        for (int level = 1; level < Level; level++)
        {
            exp += ExpUtility.CalculateEquipmentLevelUpExp(level);
        }

        return exp;
    }

    public long GetConvertGemCount() => GemDatas.Sum(gem => gem.GetConvertGemCount());

    /// <summary>What dismantling the piece gives back, or recasting it when the piece itself is kept.</summary>
    public List<ItemData> GetDismantleItemDatas(bool isContainEquip)
    {
        var items = new List<ItemData>();
        // With isContainEquip the piece is given up and its quality yield counts. Otherwise that
        // yield is taken off again, leaving the level costs: with a yield of 50 and levels worth
        // 30, the results are 80 and 30.
        long upgradeMat = GetConvertExp() - (isContainEquip ? 0 : QualityUtility.GetDismantleMatExp(ItemQuality));
        if (upgradeMat > 0)
        {
            items.AddItem(ItemID.EquipmentUpgradeMat, upgradeMat);
        }

        long gems = GetConvertGemCount();
        if (gems > 0)
        {
            items.AddItem(GemUtility.GetGemId(EquipmentType), gems);
        }

        // Forge material comes only from giving up a piece of this quality; an affix raises it
        // from 25 to 100.
        if (isContainEquip && ItemQuality == Quality.Hongmeng)
        {
            items.AddItem(ItemID.EquipmentForgeMat, AffixData != null ? ForgeMatWithAffix : ForgeMatWithoutAffix);
        }

        return items;
    }

    /// <summary>
    /// Level 1 gives 0, so an unimproved piece has no growth part.
    /// </summary>
    private static float GrowthFactor(int level) => (level - 1) * GrowthPerLevel;

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => LoadDataFromDataTable();
}
