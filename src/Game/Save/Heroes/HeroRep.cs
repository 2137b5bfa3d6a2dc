/*
 * Holds a HeroData for each row of the hero table and moves equipment, glyphs and spare copies
 * between the heroes and the bag. Each change of gear takes the same path: the new piece leaves
 * the bag, the old one goes back through ReturnToBag, the slot is written, and Recompute refreshes
 * the totals and raises the change event. The Can methods test one hero without changing anything,
 * and the Has methods ask the same question of the whole roster through AnyHero. Shards, books and
 * gear are looked up in Game.Inventory.
 */
namespace GameLogic;

/// <summary>Every hero of the game, owned or not, and the moves between the bag and their slots.</summary>
public sealed class HeroRep : Repository
{
    /// <summary>What a spare copy of a hero turns into, and what it takes to merge one.</summary>
    public const int HeroShardExchangeCount = 20;

    /// <summary>
    /// The toast in HeroEquipGlyph spells this number out, so change both together.
    /// </summary>
    public const int MaxGlyphsPerAttribute = 2;

    public readonly Dictionary<int, HeroData> Heroes = [];

    /// <summary>
    /// Asked for anew on each use, because a reload replaces the repositories.
    /// </summary>
    private static InventoryRep Bag => Game.Inventory;

    /// <summary>Also finds heroes that are not owned.</summary>
    public HeroData? GetHeroDataByHeroId(int heroId) => Heroes.GetValueOrDefault(heroId);

    /// <summary>Brings each hero's totals up to date first, without healing them.</summary>
    public double CalculateTeamCombatPower(IEnumerable<int> heroIds)
    {
        double power = 0;
        // Ids that name no hero are dropped by OfType; an id given twice counts twice.
        foreach (var hero in heroIds.Select(GetHeroDataByHeroId).OfType<HeroData>())
        {
            hero.UpdateTotalAttrStats(isFullHealth: false);
            power += hero.GetCombatPower();
        }

        return power;
    }

    public HeroData? GetHeroDataByItemId(int itemId) => Heroes.Values.FirstOrDefault(hero => hero.HeroItemId == itemId);

    public int GetOwnedHeroCount() => Heroes.Values.Count(hero => hero.IsOwned);

    public List<HeroData> GetOwnedHeroes() => [.. StrongestFirst(Heroes.Values.Where(hero => hero.IsOwned))];

    /// <summary>
    /// Mergeable heroes come first. No hero appears twice, since CanMerge demands that it is not
    /// owned.
    /// </summary>
    public List<HeroData> GetOwnedAndMergeableHeroes() => [.. StrongestFirst(Heroes.Values.Where(CanMerge)), .. GetOwnedHeroes()];

    /// <summary>The first copy unlocks the hero; every other one turns into shards.</summary>
    public void OnHeroItemAcquired(ItemData itemData)
    {
        if (GetHeroDataByItemId(itemData.Id) is not { } hero)
            return;

        // Ownership is read before UnlockHero, so that the unlocking copy is not taken for a
        // spare: three copies of a new hero leave 2 spares and 40 shards, three of an owned one
        // give 60.
        var spareCopies = hero.IsOwned ? itemData.Count : itemData.Count - 1;
        hero.UnlockHero();
        if (spareCopies < 1)
            return;

        var shards = Saturating.Multiply(spareCopies, HeroShardExchangeCount);
        Bag.AddItem(ItemUtility.CreateItem(hero.HeroShardItemId, shards), isSendEvent: false);
        Toast($"已经拥有{hero.Name}，转化为{shards}个{hero.Name}碎片");
    }

    /// <summary>The best piece in the bag for a slot, when it beats the worn one by quality and then by level.</summary>
    public EquipmentData? GetBetterEquipment(HeroData heroData, EquipmentType equipmentType)
    {
        var worn = heroData.EquipmentDatas.GetValueOrDefault(equipmentType);
        // Starting from the worn piece means that a candidate has to beat it, and on a tie the
        // piece found first stays.
        var best = worn;
        foreach (var item in Bag.Items)
        {
            if (item is EquipmentData piece && piece.EquipmentType == equipmentType && Beats(piece, best))
                best = piece;
        }

        return best == worn ? null : best;
    }

    /// <summary>Puts on a piece from the bag and returns the change in combat power.</summary>
    public double HeroEquipEquipment(HeroData heroData, EquipmentData equipmentData, bool isNotify = true)
    {
        // The piece must leave the bag before anything else changes; if it cannot, the hero keeps
        // the present gear and the change is 0.
        if (!Bag.RemoveItem(equipmentData, 1))
            return 0;
        if (heroData.EquipmentDatas.GetValueOrDefault(equipmentData.EquipmentType) is { } worn)
            ReturnToBag(worn);

        // The piece carries its wearer's id while worn; ReturnToBag sets it back to 0.
        equipmentData.EquippedHeroId = heroData.Id;
        heroData.EquipmentDatas[equipmentData.EquipmentType] = equipmentData;
        var change = Recompute(heroData, isNotify);
        Game.Achievement.UpdateAchievementProgress(AchievementConditionType.EquipEquipment, 1);
        return change;
    }

    /// <summary>Returns a slot's piece to the bag and returns the change in combat power.</summary>
    public double HeroTakeOffEquipment(int heroId, EquipmentType equipmentType, bool isNotify = true)
    {
        // An unknown hero or an empty slot changes nothing and gives 0.
        if (GetHeroDataByHeroId(heroId) is not { } hero || hero.EquipmentDatas.GetValueOrDefault(equipmentType) is not { } worn)
            return 0;

        ReturnToBag(worn);
        hero.EquipmentDatas[equipmentType] = null;
        return Recompute(hero, isNotify);
    }

    public void HeroEquipGlyph(int heroId, int slotIndex, GlyphData glyphData)
    {
        if (GetHeroDataByHeroId(heroId) is not { } hero)
            return;
        // The target slot is left out of the count, so a glyph can replace one of its own kind.
        // With two of a kind in slots 1 and 2, a third is refused in slot 3 but accepted in slot
        // 2.
        var ofSameKind = hero.GlyphDatas.Count(slot => slot.Key != slotIndex && slot.Value?.AttrType == glyphData.AttrType);
        if (ofSameKind >= MaxGlyphsPerAttribute)
        {
            Toast("相同属性类型的雕文数量不能超过2个");
            return;
        }

        // The hero gets a new single glyph instead of the object passed in, which may stand for a
        // stack. It is created before the bag is charged, so a failed creation costs nothing.
        if (ItemUtility.CreateItem(glyphData.Id, 1) is not GlyphData glyph || !Bag.RemoveItem(glyph.Id, 1))
            return;
        if (hero.GlyphDatas.GetValueOrDefault(slotIndex) is { } socketed)
            ReturnToBag(socketed);

        glyph.EquippedHeroId = heroId;
        hero.GlyphDatas[slotIndex] = glyph;
        Recompute(hero, isNotify: true);
    }

    public void HeroTakeOffGlyph(int heroId, int slotIndex)
    {
        if (GetHeroDataByHeroId(heroId) is not { } hero || hero.GlyphDatas.GetValueOrDefault(slotIndex) is not { } glyph)
            return;

        // The slot keeps its key with a null value, because CanEquipGlyph looks for exactly such
        // entries.
        hero.GlyphDatas[slotIndex] = null;
        ReturnToBag(glyph);
        Recompute(hero, isNotify: true);
    }

    public bool CanMerge(HeroData heroData) =>
        !heroData.IsOwned && Bag.GetItemCount(heroData.HeroShardItemId) >= HeroShardExchangeCount;

    public bool CanAddAttrPoint(HeroData heroData) => heroData.IsOwned && heroData.AvailableAttrPoints > 0;

    public bool CanUpgradeHero(HeroData heroData)
    {
        if (!heroData.IsOwned)
            return false;
        // A positive cost marks a level that is passed with limit-break items; at other levels
        // only hero experience is checked.
        var limitBreakCost = ExpUtility.CalculateHeroLevelUpLimitBreak(heroData.Level);
        return limitBreakCost > 0
            ? Bag.GetItemCount(ItemID.HeroLimitBreak) >= limitBreakCost
            : Game.Resource.HeroExp >= ExpUtility.CalculateHeroLevelUpExp(heroData.Level);
    }

    public bool CanUpgradeStar(HeroData heroData) =>
        heroData.IsOwned && Bag.GetItemCount(heroData.HeroShardItemId) >= ExpUtility.CalculateHeroStarLevelUpExp(heroData.StarLevel);

    /// <summary>
    /// The pattern names the book and rejects ItemID.None in one step, so a hero whose quality has
    /// no book cannot upgrade skills.
    /// </summary>
    public bool CanUpgradeSkill(HeroData heroData, SkillData skillData) =>
        heroData.IsOwned
        && skillData.IsUnlocked(heroData)
        && !skillData.IsLevelMax()
        && GetSkillBookItemId(heroData) is var book and not ItemID.None
        && Bag.GetItemCount(book) >= ExpUtility.CalculateHeroSkillLevelUpExp(skillData.Level);

    /// <summary>
    /// The "or" belongs to the type pattern and binds before "&amp;&amp;", so active and passive
    /// skills both go through the full check.
    /// </summary>
    public bool CanUpgradeSkill(HeroData heroData) => heroData.SkillDatas.Any(
        skill => skill.SkillType is SkillType.Active or SkillType.Passive && CanUpgradeSkill(heroData, skill));

    public ItemID GetSkillBookItemId(HeroData heroData) => heroData.HeroQuality switch
    {
        Quality.Epic => ItemID.EpicSkillBook,
        Quality.Legendary => ItemID.LegendarySkillBook,
        Quality.Mythic => ItemID.MythicSkillBook,
        _ => ItemID.None,
    };

    public bool CanBetterEquipment(HeroData heroData) =>
        heroData.IsOwned && EquipmentUtility.WornTypes.Any(slot => GetBetterEquipment(heroData, slot) is not null);

    public bool CanEquipGlyph(HeroData heroData) =>
        FeatureUtility.IsGlyphUnlock()
        && heroData.IsOwned
        && heroData.GlyphDatas.Any(slot => slot.Value is null && GlyphUtility.IsSlotUnlocked(slot.Key, heroData.Level));

    public bool HasMergeableHeroes() => AnyHero(static (roster, hero) => roster.CanMerge(hero));

    public bool HasRemainingAttrPoints() => AnyHero(static (roster, hero) => roster.CanAddAttrPoint(hero));

    public bool HasCanUpgradeHeroes() => AnyHero(static (roster, hero) => roster.CanUpgradeHero(hero));

    public bool HasCanUpgradeStarHeroes() => AnyHero(static (roster, hero) => roster.CanUpgradeStar(hero));

    public bool HasCanUpgradeSkillHeroes() => AnyHero(static (roster, hero) => roster.CanUpgradeSkill(hero));

    public bool HasBetterEquipment() => AnyHero(static (roster, hero) => roster.CanBetterEquipment(hero));

    public bool HasCanEquipGlyph() => AnyHero(static (roster, hero) => roster.CanEquipGlyph(hero));

    protected override void Initialize() => InitializeAllHeroes();

    protected override void OnDeserialized() => InitializeAllHeroes();

    private void InitializeAllHeroes()
    {
        // Only heroes missing from the dictionary are created, so a loaded archive keeps its
        // heroes and gains those new to the table.
        foreach (var row in Tables.TbHero.DataList.Where(row => !Heroes.ContainsKey(row.Id)))
            Heroes[row.Id] = new HeroData(row.Id, isHostile: false);
    }

    /// <summary>The red dots ask every second, so the test is handed the roster instead of capturing it.</summary>
    private bool AnyHero(Func<HeroRep, HeroData, bool> test)
    {
        foreach (var hero in Heroes.Values)
        {
            if (test(this, hero))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Quality only decides between equal levels, the reverse of Beats, where quality comes before
    /// level.
    /// </summary>
    private static IEnumerable<HeroData> StrongestFirst(IEnumerable<HeroData> heroes) =>
        heroes.OrderByDescending(hero => hero.Level).ThenByDescending(hero => hero.HeroQuality);

    /// <summary>Whether a piece is better than another, or than none: by quality and then by level.</summary>
    public static bool Beats(EquipmentData piece, EquipmentData? other) =>
        other is null
        || (piece.ItemQuality == other.ItemQuality ? piece.Level > other.Level : piece.ItemQuality > other.ItemQuality);

    // The piece arrives like any other: it counts for the quality achievements again and may be dismantled automatically.
    private static void ReturnToBag(EquipmentData piece)
    {
        // Cleared before the piece is added, so that whatever AddItem sets off sees it as no
        // longer worn.
        piece.EquippedHeroId = 0;
        Bag.AddItem(piece);
    }

    private static void ReturnToBag(GlyphData glyph)
    {
        glyph.EquippedHeroId = 0;
        Bag.AddItem(glyph);
    }

    /// <summary>
    /// Call this after the slot has been written, as the totals are rebuilt from what the hero
    /// wears then. The event comes last, so its listeners read the new totals.
    /// </summary>
    private static double Recompute(HeroData hero, bool isNotify)
    {
        var change = hero.ExecuteCombatPowerChange(() => hero.UpdateTotalAttrStats(isFullHealth: false), isNotify);
        GameEvent.Get<IHeroLogicEvent>().OnHeroDataChanged(hero.Id);
        return change;
    }
}
