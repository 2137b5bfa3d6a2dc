/*
 * Builds a hostile hero whose level, stars and gem levels follow from the floor, while luck,
 * attribute points, equipment and glyphs are rolled. GenerateHeroData is the entry point and runs
 * the steps in order on one HeroData, which they fill in place. Level and star level must be set
 * first, because equipment copies the level, skills are derived from the stars and glyph slots
 * unlock by level. A second call for the same floor rolls a different hero, so a caller that needs
 * the same rival again has to keep the result.
 */
namespace GameLogic;

/// <summary>Rolls the fully equipped hostile heroes that guard the floors of the rival tower.</summary>
internal static class RivalHeroes
{
    // Single precision on purpose: in doubles the second star would come a floor late.
    private const float LevelsPerFloor = 0.5f;
    private const float StarsPerFloor = 0.01f;
    private const float GemLevelsPerFloor = 0.1f;

    private const int StarsPerSkillLevel = 5;
    private const int MaxLuck = 100;
    private const int MaxShareRoll = 100;
    private const float ShareRollsPerWhole = 300;
    private const int GlyphAttempts = 10;

    private static MersenneTwister Dice => MersenneTwister.Instance;

    private static Tables Tables => ConfigSystem.Instance.Tables;

    public static HeroData GenerateHeroData(int heroId, int floor)
    {
        // Floors 1 and 2 give level 1 and floor 3 gives level 2; the second star comes at floor
        // 101, from 100 * 0.01 + 1.
        var hero = new HeroData(heroId, isHostile: true)
        {
            Level = Math.Max(1, (int)((floor - 1) * LevelsPerFloor + 1)),
            StarLevel = Math.Min(ExpUtility.HeroStarLevelMax, (int)((floor - 1) * StarsPerFloor + 1)),
            Luck = Dice.Next(0, MaxLuck + 1),
        };
        AllocateAttrPoints(hero);
        foreach (var slot in EquipmentUtility.WornTypes)
            hero.EquipmentDatas[slot] = CreateEquipment(hero, slot, floor);
        TrainSkills(hero);
        SocketGlyphs(hero);
        return hero;
    }

    /// <summary>Fills the limited attributes one after another in a random order; the three main ones share what is left.</summary>
    private static void AllocateAttrPoints(HeroData hero)
    {
        var allocated = hero.AllocatedAttrPoints;
        var remaining = hero.TotalAttrPoints;
        foreach (var (type, limit) in AttributeUtility.AllocateAttrPointsLimit.OrderBy(_ => Dice.Next()))
        {
            // An attribute already at its limit takes 0, and the last one served takes only what
            // is left: limit 50 with 30 remaining takes 30. As points never exceed remaining, it
            // cannot go negative, which Math.Clamp would reject as an upper bound.
            var points = Math.Clamp(limit - allocated[type], 0, remaining);
            allocated[type] += points;
            remaining -= points;
        }

        if (remaining <= 0)
            return;
        var attack = RollShare(remaining);
        var defense = RollShare(remaining);
        allocated[AttributeType.Attack] += attack;
        allocated[AttributeType.Defense] += defense;
        // Health takes the rest, including the fractions cut off in both rolls, so the points are
        // spent to the last one.
        allocated[AttributeType.Health] += remaining - attack - defense;
    }

    /// <summary>
    /// A roll of 1 to 100 over 300 is at most a third, so two shares leave at least a third for
    /// health. With 90 points, a roll of 50 gives 15.
    /// </summary>
    private static int RollShare(int points) => (int)(Dice.Next(1, MaxShareRoll + 1) / ShareRollsPerWhole * points);

    /// <summary>Null when no piece for the slot drops at the player's main-line level.</summary>
    private static EquipmentData? CreateEquipment(HeroData hero, EquipmentType slot, int floor)
    {
        if (EquipmentUtility.CreateRandomEquipmentData(slot) is not { } piece)
            return null;

        piece.EquippedHeroId = hero.Id;
        piece.Level = hero.Level;
        for (var i = 0; i < piece.GetMaxInlayGemCount(); i++)
        {
            // A result that is not a gem leaves that socket empty and the loop goes on to the
            // next.
            if (ItemUtility.CreateItem(GemUtility.GetGemId(slot), 1) is not GemData gem)
                continue;
            // Floors up to 20 give level 1, held there by the minimum on the lowest floors; floor
            // 21 gives 2.
            gem.Level = Math.Max(1, (int)((floor - 1) * GemLevelsPerFloor));
            piece.GemDatas.Add(gem);
        }

        GenerateEquipmentAffix(piece);
        // Totals come last, once level, gems and affix are in place, so that they can count them.
        piece.UpdateTotalAttrStats();
        return piece;
    }

    private static void GenerateEquipmentAffix(EquipmentData piece)
    {
        // Legendary itself gets no affix; only qualities ranked above it do.
        if (piece.ItemQuality > Quality.Legendary)
            piece.AffixData = AffixUtility.CreateRandomAffix();
    }

    private static void TrainSkills(HeroData hero)
    {
        // Whole division: 4 stars give 0, raised to 1 below; 10 stars give 2, unless the skill's
        // own maximum is lower.
        var level = hero.StarLevel / StarsPerSkillLevel;
        foreach (var skill in hero.SkillDatas)
            skill.Level = level <= 0 ? 1 : Math.Min(level, skill.GetLevelMax());
    }

    private static void SocketGlyphs(HeroData hero)
    {
        // The count serves as a range of slot numbers from 0, which relies on the unlocked slots
        // being the lowest ones.
        var slotCount = hero.GlyphDatas.Keys.Count(slot => GlyphUtility.IsSlotUnlocked(slot, hero.Level));
        var socketed = new Dictionary<AttributeType, int>();
        for (var slot = 0; slot < slotCount; slot++)
        {
            // Rolled once per slot: the attempts below change the attribute, not the quality.
            var quality = EquipmentUtility.DetermineEquipmentQuality();
            GlyphData? glyph = null;
            for (var attempt = 0; attempt < GlyphAttempts && glyph is null; attempt++)
                glyph = CreateValidGlyph(quality, socketed);
            // After ten misses a common glyph fills the slot, so an unlocked slot does not stay
            // empty.
            glyph ??= CreateFallbackGlyph();

            hero.GlyphDatas[slot] = glyph;
            // The tally is what CreateValidGlyph reads to rule out attributes that are full.
            socketed[glyph.AttrType] = socketed.GetValueOrDefault(glyph.AttrType) + 1;
        }
    }

    /// <summary>Tries one attribute that the hero still has room for. Null when no glyph of the quality carries it.</summary>
    private static GlyphData? CreateValidGlyph(Quality quality, Dictionary<AttributeType, int> socketed)
    {
        var types = Array.FindAll(
            Enum.GetValues<AttributeType>(), type => socketed.GetValueOrDefault(type) < HeroRep.MaxGlyphsPerAttribute);
        // The attribute is drawn before checking that a glyph of this quality has it, so a miss is
        // normal and the caller tries again.
        var wanted = types[Dice.Next(types.Length)];
        var rows = GlyphRows(quality).Where(row => Tables.TbGlyph.GetOrDefault(row.Id)?.AttrType == wanted).ToList();
        return rows.Count > 0 ? new GlyphData(rows[Dice.Next(rows.Count)].Id) : null;
    }

    /// <summary>
    /// Takes the first common glyph in table order, without a roll; a table that has none ends the
    /// whole hero in this exception.
    /// </summary>
    private static GlyphData CreateFallbackGlyph() =>
        new(GlyphRows(Quality.Common).FirstOrDefault()?.Id ?? throw new InvalidOperationException("未找到基础雕文配置"));

    private static IEnumerable<DrItem> GlyphRows(Quality quality) =>
        Tables.TbItem.DataList.Where(row => row.ItemType == ItemType.Glyph && row.ItemQuality == quality);
}
