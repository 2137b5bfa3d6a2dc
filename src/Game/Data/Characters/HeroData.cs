/*
 * Keeps a hero's saved progress and derives the rest from the config tables and the attribute
 * layers. Loading fills the descriptive properties, base attributes and skills from the hero's
 * row; UpdateTotalAttrStats then refreshes the layers, sums them and adds battle buffs. Combat
 * power is read from the layers as last computed, and the progression steps use this: they change
 * a field first, then compare the power before and after a recompute. Events go out last, so that
 * listeners see the finished hero.
 */
using System.Runtime.Serialization;

namespace GameLogic;

/// <summary>A hero of the roster or of a rival team, with its stars, gear and points and the steps that advance it.</summary>
/// <remarks>The progression steps check no price or limit and move no items: their callers do.</remarks>
public sealed class HeroData : CharacterData
{
    public const int GlyphSlotCount = 6;
    /// <summary>
    /// Stars 0 to 20 are grade 1, and each further twenty start a new grade.
    /// </summary>
    public const int StarsPerGrade = 20;

    /// <summary>
    /// Higher grades share the last skin.
    /// </summary>
    private const int LastSkinGrade = 6;

    public int StarLevel;

    /// <summary>
    /// Each slot has a key from the start, with null for an empty one, so code can index any worn
    /// type without checking for the key.
    /// </summary>
    public Dictionary<EquipmentType, EquipmentData?> EquipmentDatas =
        EquipmentUtility.WornTypes.ToDictionary(type => type, _ => (EquipmentData?)null);

    public Dictionary<int, GlyphData?> GlyphDatas =
        Enumerable.Range(0, GlyphSlotCount).ToDictionary(slot => slot, _ => (GlyphData?)null);

    /// <summary>
    /// Starts with each allocatable attribute at 0; ResetAllocation relies on the keys being there
    /// and just overwrites values.
    /// </summary>
    public Dictionary<AttributeType, int> AllocatedAttrPoints =
        AttributeUtility.AllocatableAttrs.ToDictionary(type => type, _ => 0);

    /// <summary>
    /// Loads no table data, as the id is not known yet; after deserialising, OnDeserialized does
    /// that.
    /// </summary>
    public HeroData() => CharacterType = CharacterType.Hero;

    public HeroData(int id, bool isHostile)
        : base(id, isHostile)
    {
        CharacterType = CharacterType.Hero;
        LoadDataFromDataTable();
    }

    public int HeroItemId { get; private set; }
    public int HeroShardItemId { get; private set; }
    public string AssetLocation { get; private set; } = "";
    public string UiLocation { get; private set; } = "";
    public string FullSpriteLocation { get; private set; } = "";
    public string AvatarSpriteLocation { get; private set; } = "";
    public Quality HeroQuality { get; private set; }

    /// <summary>
    /// Level 0 marks a hero that has not been unlocked.
    /// </summary>
    public bool IsOwned => Level > 0;
    /// <summary>
    /// Level 10 gives 9 points. Below level 1 the result is negative, which is why
    /// HasRemainingPoints asks for IsOwned first.
    /// </summary>
    public int TotalAttrPoints => (Level - 1) * AttributeUtility.AttrPointsPerLevel;
    public int AvailableAttrPoints => TotalAttrPoints - AllocatedAttrPoints.Values.Sum();
    public bool HasRemainingPoints => IsOwned && AvailableAttrPoints > 0;
    /// <summary>
    /// 20 stars are grade 1, 21 and 40 are grade 2, and 41 is grade 3. The minus one keeps a full
    /// twenty in the grade it completes.
    /// </summary>
    public int Grade => StarLevel <= StarsPerGrade ? 1 : (StarLevel - 1) / StarsPerGrade + 1;
    public bool IsStarLevelMax => StarLevel >= ExpUtility.HeroStarLevelMax;
    public bool IsLevelMax => Level >= ExpUtility.HeroLevelMax;

    /// <summary>The pieces being worn, in slot order.</summary>
    public IEnumerable<EquipmentData> WornEquipment => EquipmentDatas.Values.OfType<EquipmentData>();

    /// <summary>The glyphs in their sockets, in slot order.</summary>
    public IEnumerable<GlyphData> SocketedGlyphs => GlyphDatas.Values.OfType<GlyphData>();

    private static IHeroLogicEvent Events => GameEvent.Get<IHeroLogicEvent>();

    /// <summary>
    /// Refreshes what comes from the tables and leaves level, stars, gear and points alone. It does
    /// not compute the layers or totals.
    /// </summary>
    public void LoadDataFromDataTable()
    {
        var tables = ConfigSystem.Instance.Tables;
        // An id without a row leaves the hero as it was, with no exception.
        if (tables.TbHero.GetOrDefault(Id) is not { } row)
        {
            return;
        }

        Name = row.Name;
        HeroItemId = row.HeroItemId;
        HeroShardItemId = row.HeroShardItemId;
        ScaleFactor = row.ScaleFactor;
        DistanceFactor = row.RangeFactor;
        AssetLocation = row.AssetLocation;
        UiLocation = row.UiLocation;
        FullSpriteLocation = row.FullSpriteLocation;
        AvatarSpriteLocation = row.AvatarSpriteLocation;
        RoleType = row.RoleType;
        HeroQuality = row.HeroQuality;
        NormalAttackSoundId = row.NormalAttackSoundId;
        NormalHitSoundId = row.NormalHitSoundId;
        SkillIds = row.SkillIds;

        // Base attributes are shared by role and quality, so both must have been read from the
        // hero's row first.
        var attrRow = tables.TbHeroAttr.DataList.FirstOrDefault(a => a.RoleType == RoleType && a.HeroQuality == HeroQuality);
        if (attrRow != null)
        {
            LoadBaseAttrStats(attrRow, row.MoveSpeed);
        }

        // Comes last because it reads SkillIds and DistanceFactor set above.
        LoadSkills();
    }

    /// <summary>
    /// Layers first, then their sum, then buffs and bonus multipliers in FinishTotal. With
    /// isFullHealth false the current health is kept, while the other current values are replaced.
    /// </summary>
    public void UpdateTotalAttrStats(bool isFullHealth)
    {
        HeroAttrLayers.Update(this);
        TotalAttrStats.Assign(CalculateBaseTotalAttrStats());
        FinishTotal(isFullHealth);
    }

    /// <summary>The power of the layers as last computed; it does not recompute them.</summary>
    public double GetCombatPower()
    {
        // A fresh sum, so applying the bonuses in place leaves the layers untouched. Battle buffs
        // are not part of it.
        var stats = CalculateBaseTotalAttrStats();
        ApplyBonusCalculations(stats);
        return BattleUtility.CalculateCombatPower(stats);
    }

    /// <summary>Recomputes the hero and returns its attributes without the buffs of a battle.</summary>
    public AttrStats GetBaseTotalAttrStats()
    {
        // Also rewrites the total and current attributes of this hero, so this is more than a
        // read.
        UpdateTotalAttrStats(isFullHealth: false);
        var stats = CalculateBaseTotalAttrStats();
        ApplyBonusCalculations(stats);
        return stats;
    }

    /// <summary>The sum of the lasting layers, before the bonus multipliers.</summary>
    public AttrStats CalculateBaseTotalAttrStats()
    {
        // Starts from a copy, as adding to BaseAttrStats itself would raise the base with each
        // call.
        var sum = new AttrStats(BaseAttrStats);
        sum.Add(LevelAttrStats);
        sum.Add(StarLevelAttrStats);
        sum.Add(EquipmentAttrStats);
        sum.Add(EquipmentSetAttrStats);
        sum.Add(GlyphAttrStats);
        sum.Add(SkillAttrStats);
        sum.Add(TreasureAttrStats);
        sum.Add(ResearchAttrStats);
        sum.Add(EnergyTowerAttrStats);
        sum.Add(VipAttrStats);
        sum.Add(AllocatedAttrStats);
        return sum;
    }

    /// <summary>The affixes of the worn pieces; the same affix on two pieces counts once.</summary>
    public List<AffixData> GetEquipmentAffixDatas() =>
        [.. WornEquipment.Select(piece => piece.AffixData).OfType<AffixData>().DistinctBy(affix => affix.Id)];

    /// <summary>
    /// Attributes without a socketed glyph have no entry, rather than a count of 0.
    /// </summary>
    public Dictionary<AttributeType, int> GetCurrentGlyphAttrTypeCounts() =>
        SocketedGlyphs.CountBy(glyph => glyph.AttrType).ToDictionary();

    /// <summary>
    /// A hero with 45 stars is grade 3 and gets "p3", or "e3" when the argument is true. The side
    /// comes from that argument, not from the hero's IsHostile.
    /// </summary>
    public string GetHeroSkeletonSkin(bool isHostile = false) =>
        string.Format("{0}{1}", isHostile ? "e" : "p", Math.Min(Grade, LastSkinGrade));

    public void UnlockHero()
    {
        // Keeps a second unlock from throwing an advanced hero back to level 1.
        if (IsOwned)
        {
            return;
        }

        GameSaveMgr.Instance.Data.Potion.SetHeroAutoUseBattleType(Id,
            [BattleType.MainLine, BattleType.RivalTower, BattleType.MysticRealm, BattleType.DarkPortal, BattleType.BossChallenge]);
        // Set before the update, since the level layer is computed from it.
        Level = 1;
        UpdateTotalAttrStats(isFullHealth: false);
        Events.OnHeroDataChanged(Id);
        Events.OnNewHeroUnlocked(Id);
    }

    public void LevelUp()
    {
        // Raising the level before the power is measured is fine: the layers still hold the old
        // level until the update below, so the old power can still be read.
        Level++;
        UpdateAndShowPowerChange();
        Events.OnHeroLevelChanged(Id);
        Events.OnHeroDataChanged(Id);
    }

    public void StarLevelUp()
    {
        StarLevel++;
        UpdateAndShowPowerChange();
        Events.OnHeroStarLevelChanged(Id);
        Events.OnHeroDataChanged(Id);
    }

    public void ResetLevel()
    {
        if (Level <= 1)
        {
            return;
        }

        Level = 1;
        // Level 1 grants no points, so leaving any allocated would make the available count
        // negative.
        ResetAllocation();
        UpdateAndShowPowerChange();
        Events.OnHeroLevelChanged(Id);
        Events.OnHeroDataChanged(Id);
    }

    /// <summary>Takes every point back, without recomputing the hero or telling anyone.</summary>
    public void ResetAllocation()
    {
        // Overwriting the value of an existing key does not disturb the enumeration; adding or
        // removing keys here is another matter.
        foreach (var type in AllocatedAttrPoints.Keys)
        {
            AllocatedAttrPoints[type] = 0;
        }
    }

    public void CommitAllocation(Dictionary<AttributeType, int> newAllocation)
    {
        foreach (var (type, points) in newAllocation)
        {
            // The numbers are new totals, not additions, and attributes missing from the argument
            // keep their points.
            AllocatedAttrPoints[type] = points;
        }

        UpdateAndShowPowerChange();
        Events.OnHeroDataChanged(Id);
    }

    /// <summary>Runs the action and returns by how much it changed the combat power, showing that to the player if asked.</summary>
    public double ExecuteCombatPowerChange(Action? action, bool isNotify = true)
    {
        // Depends on the layers not having been recomputed since the change; otherwise both
        // readings match and the difference is 0.
        double before = GetCombatPower();
        // The action has to recompute the layers itself, as GetCombatPower does not. Without an
        // action the change is 0.
        action?.Invoke();
        double after = GetCombatPower();
        double change = after - before;
        if (change != 0 && isNotify)
        {
            // Not awaited: the method returns without waiting for the window.
            GameModule.UI.ShowUIAsync<CpChangeWindow>(new CpChangeParams { CurrentCp = after, ChangeValue = change });
        }

        return change;
    }

    /// <summary>The experience that went into the levels; every tenth level was paid with limit-break items instead.</summary>
    public long GetResettableExp() =>
        LevelsGained().Where(level => level % ExpUtility.HeroLevelPerStage != 0).Sum(ExpUtility.CalculateHeroLevelUpExp);

    /// <summary>
    /// Adds up the limit-break cost of each level passed, leaving it to ExpUtility to say what a
    /// level costs.
    /// </summary>
    public long GetResettableLimitBreak() => LevelsGained().Sum(ExpUtility.CalculateHeroLevelUpLimitBreak);

    /// <summary>
    /// Measures what one more star would give by raising the star for a moment, with bonus
    /// multipliers included in both readings. The hero is back at its real star when it returns,
    /// and no event is sent.
    /// </summary>
    public AttrStats CalculateNextStarLevelIncrementStats()
    {
        if (IsStarLevelMax)
        {
            // At the last star there is nothing to gain, so the result is all zeros.
            return new AttrStats();
        }

        var now = GetBaseTotalAttrStats();
        StarLevel++;
        var next = GetBaseTotalAttrStats();
        StarLevel--;
        // The second reading left the layers and totals at the higher star; this brings them back
        // in line with the restored StarLevel.
        UpdateTotalAttrStats(isFullHealth: false);

        // Both sets are fresh sums, so subtracting in place changes no layer.
        next.Subtract(now);
        return next;
    }

    /// <summary>
    /// The levels that were left behind: level 5 gives 1, 2, 3 and 4. At level 1 or 0 the sequence
    /// is empty, so both refunds are 0.
    /// </summary>
    private IEnumerable<int> LevelsGained() => Enumerable.Range(1, Math.Max(Level - 1, 0));

    /// <summary>
    /// For steps that have already changed their field: the power before comes from the old layers,
    /// the power after from the recomputed ones.
    /// </summary>
    private void UpdateAndShowPowerChange() => ExecuteCombatPowerChange(() => UpdateTotalAttrStats(isFullHealth: false));

    /// <summary>
    /// Runs once the saved fields are in place, so the row can be found by Id and LoadSkills sees
    /// the saved skills. The layers still need UpdateTotalAttrStats afterwards.
    /// </summary>
    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => LoadDataFromDataTable();
}
