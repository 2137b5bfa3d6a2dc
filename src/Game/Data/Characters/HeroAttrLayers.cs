/*
 * Recomputes the separate attribute layers of a hero, each from its own source, and writes them
 * into the hero's existing AttrStats objects. HeroData calls Update before it sums the layers into
 * a total, so the base layer must be loaded by then. Layers made of several parts go through Fill,
 * which clears and re-adds them; the others are overwritten whole. Running it again therefore
 * gives the same result instead of stacking bonuses.
 */
namespace GameLogic;

/// <summary>Fills a hero's attribute layers from its progress and from the bonuses of the player's account.</summary>
internal static class HeroAttrLayers
{
    // Single precision on purpose: the balance of the tables was made with these products.
    private const float GrowthPerLevel = Constant.AttributeMultiplier.HeroPerLevelMultiplier;
    /// <summary>
    /// Share of the base attack, defence and health that each star adds.
    /// </summary>
    private const float GrowthPerStar = Constant.AttributeMultiplier.HeroPerStarLevelMultiplier;

    public static void Update(HeroData hero)
    {
        // Level 1 is the base itself, so its factor is 0; level 11 adds ten times the growth.
        hero.LevelAttrStats.AssignScaledMainStats(hero.BaseAttrStats, (hero.Level - 1) * GrowthPerLevel);
        hero.StarLevelAttrStats.AssignScaledMainStats(hero.BaseAttrStats, hero.StarLevel * GrowthPerStar);
        Fill(hero.EquipmentAttrStats, hero.WornEquipment.Select(piece => piece.GetTotalAttrStats()));
        Fill(hero.EquipmentSetAttrStats, SetBonuses(hero));
        Fill(hero.GlyphAttrStats, hero.SocketedGlyphs.Select(glyph => glyph.GetAttrStats()));
        Fill(hero.SkillAttrStats, hero.SkillDatas.Select(skill => skill.GetAttrStats()));
        // Account bonuses belong to this player, so a hostile hero skips them and its four layers
        // stay as they are.
        if (!hero.IsHostile)
        {
            var save = GameSaveMgr.Instance.Data;
            hero.TreasureAttrStats.Assign(save.TreasurePavilion.GetTreasureAttrStats());
            hero.ResearchAttrStats.Assign(save.Research.GetResearchAttrStats(hero.RoleType));
            hero.EnergyTowerAttrStats.Assign(save.EnergyTower.GetEnergyTowerAttrStats());
            hero.VipAttrStats.Assign(save.Store.GetVipPrivilegeAttrStats());
        }

        Fill(hero.AllocatedAttrStats, AllocationGains(hero));
    }

    /// <summary>
    /// The contributions are lazy and are computed during the loop, after the layer has been
    /// cleared, so they must not read the layer itself.
    /// </summary>
    private static void Fill(AttrStats layer, IEnumerable<AttrStats?> contributions)
    {
        layer.Reset();
        foreach (var contribution in contributions)
        {
            // A source may have nothing to give, and Add would fail on null.
            if (contribution != null)
            {
                layer.Add(contribution);
            }
        }
    }

    private static IEnumerable<AttrStats> SetBonuses(HeroData hero)
    {
        // A set of ids makes two worn pieces with the same id count once towards a bonus.
        var wornIds = hero.WornEquipment.Select(piece => piece.Id).ToHashSet();
        foreach (var set in ConfigSystem.Instance.Tables.TbEquipmentSet.DataList)
        {
            int worn = set.EquipmentIds.Count(wornIds.Contains);
            if (worn >= EquipmentUtility.MinorSetSize)
            {
                yield return SetBonus(set.AttrType3, set.AttrValue3);
            }

            // Not an else: a set that reaches both sizes gives both bonuses.
            if (worn >= EquipmentUtility.MajorSetSize)
            {
                yield return SetBonus(set.AttrType5, set.AttrValue5);
            }
        }
    }

    private static AttrStats SetBonus(AttributeType type, float value)
    {
        var bonus = new AttrStats();
        bonus.SetAttr(type, value);
        return bonus;
    }

    private static IEnumerable<AttrStats> AllocationGains(HeroData hero)
    {
        var gains = AttributeUtility.GetAllocateAttrGains(hero.RoleType);
        foreach (var (type, points) in hero.AllocatedAttrPoints)
        {
            // Skips attributes without points and those the role's table does not list.
            if (points != 0 && gains.TryGetValue(type, out float gain))
            {
                // 50 points in a rate give about 0.1; the float error is rounded away when Fill
                // adds it.
                yield return AttributeUtility.GetAttrStats(type, gain * points);
            }
        }
    }
}
