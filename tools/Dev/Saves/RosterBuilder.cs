/*
 * Raises the heroes of a career: it gets them owned, ranks them, trains and equips them by rank,
 * and sets the formations. Build is the entry point and starts with Recruit, since the ranking is
 * taken from the owned heroes. Rank then decides a strength factor that scales levels, stars, luck
 * and skills, and whether a hero gets equipment and glyphs. All results go straight into the save
 * that GameSaveMgr holds at that moment, so an archive must be loaded first.
 */
namespace Quorvane.Dev;

/// <summary>Recruits, trains and equips the heroes of a prepared save, and puts them into formations.</summary>
internal sealed class RosterBuilder(Career career)
{
    private const int TeamSize = 5;

    private static GameSaveData Game => GameSaveMgr.Instance.Data;

    /// <summary>
    /// One generator is shared with SaveBuilder, so an added or removed draw shifts the random
    /// results of what is built after it.
    /// </summary>
    private static MersenneTwister Dice => MersenneTwister.Instance;

    public void Build()
    {
        Recruit();
        var heroes = Game.Hero.GetOwnedHeroes();
        // One hero per role comes first, then the remaining heroes in list order up to five. This
        // relies on the owned heroes being listed best first.
        var team = PickTeam(heroes);
        List<HeroData> ranking = [.. team, .. heroes.Except(team)];
        foreach (var (rank, hero) in ranking.Index())
        {
            // The team is close together; the bench is well behind it.
            var strength = rank < TeamSize ? 1 - rank * 0.01 : 0.75 - rank * 0.02;
            // The top rank trains at 1 and the fifth at 0.96; the sixth drops to 0.65. Training
            // must come before Equip and SocketGlyphs, which both read the hero's new level.
            Train(hero, strength);
            if (rank < 2 * TeamSize)
            {
                // The first five of the bench, ranks 5 to 9, are equipped one quality lower;
                // heroes behind them get nothing.
                Equip(hero, rank < TeamSize ? career.BestQuality : career.BestQuality - 1);
                SocketGlyphs(hero);
            }

            hero.UpdateTotalAttrStats(isFullHealth: true);
        }

        team.ForEach(GivePotion);
        foreach (var battle in Enum.GetValues<BattleType>().Where(battle => battle >= BattleType.MainLine))
        {
            // A locked battle gets zero places and therefore an empty formation.
            var places = FeatureUtility.IsBattleUnlock(battle) ? Game.HeroFormation.GetUnlockedPositionCount(battle) : 0;
            Game.HeroFormation.SetFormation(battle, ranking.Take(places).Select(hero => hero.Id));
        }
    }

    /// <summary>Owns the lower qualities first, and leaves shards for everyone and enough to merge the next hero.</summary>
    private void Recruit()
    {
        // The list is fixed before any hero is added, so the Skip below still points at the next
        // hero after the new recruits.
        var missing = Game.Hero.Heroes.Values.Where(hero => !hero.IsOwned).OrderBy(hero => hero.HeroQuality).ToList();
        var recruits = career.Heroes - Game.Hero.GetOwnedHeroCount();
        Game.Inventory.AddItems(missing.Take(recruits).Select(hero => ItemUtility.CreateItem(hero.HeroItemId, 1)));
        foreach (var hero in Game.Hero.GetOwnedHeroes().Concat(missing.Skip(recruits).Take(1)))
        {
            // The bound of the random extra grows with the square of the stars: 34 at 2 stars,
            // 12,160 at 45.
            var shards = HeroRep.HeroShardExchangeCount + Dice.Next(10 + career.Stars * career.Stars * 6);
            Game.Inventory.AddItem(ItemUtility.CreateItem(hero.HeroShardItemId, shards));
        }

        Game.Recruit.TotalRecruitScore = career.Wealth * 310;
        // Keeps the remainder of the total: Wealth 25 gives 7,750 points, of which 970 remain.
        Game.Recruit.RemainingScore = career.Wealth * 310 % 1_130;
        Game.Quest.UpdateQuestProgress(QuestConditionType.RecruitHeroScore, Game.Recruit.TotalRecruitScore);
    }

    /// <summary>The best hero of each role, then the best of the rest.</summary>
    private static List<HeroData> PickTeam(List<HeroData> bestFirst) =>
        [.. bestFirst.DistinctBy(hero => hero.RoleType).Union(bestFirst).Take(TeamSize)];

    private void Train(HeroData hero, double strength)
    {
        hero.Level = (int)Math.Ceiling(career.HeroLevel * strength);
        // Stars round down while the level rounds up: 12 stars at strength 0.99 become 11.
        hero.StarLevel = (int)(career.Stars * strength);
        hero.Luck = (int)(100 * career.Share * career.Share * strength);
        foreach (var skill in hero.SkillDatas.Where(skill => skill.SkillType != SkillType.NormalAttack && skill.IsUnlocked(hero)))
        {
            // Rounded up and kept from 1 to the skill's maximum: a maximum of 10 at Share 0.15 and
            // full strength gives level 2.
            skill.Level = Math.Clamp((int)Math.Ceiling(skill.GetLevelMax() * career.Share * strength), 1, skill.GetLevelMax());
        }

        // The points that do not divide evenly stay unspent.
        var share = hero.TotalAttrPoints / 10;
        var isDefender = hero.RoleType == RoleType.Defense;
        var rate = isDefender ? AttributeType.BlockRate : AttributeType.CriticalRate;
        // What the limit cuts off goes to attack or defense, so the two together take 7 shares.
        // With 57 points a share is 5: 10 to the rate, 25 to the main attribute, 15 to health, and
        // 7 unspent. Under a limit of 6 it would be 6, 29 and 15.
        var ratePoints = Math.Min(2 * share, AttributeUtility.AllocateAttrPointsLimit[rate]);
        hero.AllocatedAttrPoints[rate] = ratePoints;
        hero.AllocatedAttrPoints[isDefender ? AttributeType.Defense : AttributeType.Attack] = 7 * share - ratePoints;
        hero.AllocatedAttrPoints[AttributeType.Health] = 3 * share;
    }

    /// <summary>Wears a whole set where one drops at this point of the main line, in two neighbouring qualities.</summary>
    private void Equip(HeroData hero, Quality best)
    {
        var tables = ConfigSystem.Instance.Tables;
        var sets = tables.TbEquipmentSet.DataList
            .Select(set => set.EquipmentIds.Select(id => tables.TbEquipment[id]).ToList())
            .Where(members => members.TrueForAll(row => EquipmentUtility.IsLevelInRange(career.MainLineLevel, row.LevelRange)))
            .ToList();
        // An empty set makes the loop below roll a random piece for each slot, as also happens for
        // a slot that the chosen set does not cover.
        var set = best >= Quality.Epic && sets.Count > 0 ? sets[Dice.Next(sets.Count)] : [];

        foreach (var slot in EquipmentUtility.WornTypes)
        {
            var piece = set.Find(row => row.EquipmentType == slot) is { } member
                ? new EquipmentData(member.Id)
                : EquipmentUtility.CreateRandomEquipmentData(slot)!;
            // Set before Enhance, which decides by the quality whether the piece gets an affix.
            piece.ItemQuality = slot == EquipmentType.Sword ? best : best - Dice.Next(2);
            Enhance(piece, hero.Level);
            Game.Inventory.AddItem(piece);
            Game.Hero.HeroEquipEquipment(hero, piece, isNotify: false);
        }
    }

    private static void Enhance(EquipmentData piece, int heroLevel)
    {
        // A hero of level 38 and a roll of 75 give level 28; the floor of 1 covers very low
        // heroes.
        piece.Level = Math.Max(1, heroLevel * Dice.Next(60, 90) / 100);
        for (var socket = 0; socket < piece.GetMaxInlayGemCount(); socket++)
        {
            piece.GemDatas.Add(new GemData(GemUtility.GetGemId(piece.EquipmentType)) { Level = 1 + heroLevel / 30 });
        }

        if (piece.ItemQuality == Quality.Hongmeng)
        {
            piece.AffixData = AffixUtility.CreateRandomAffix();
        }
    }

    private void SocketGlyphs(HeroData hero)
    {
        // Slots are filled from 0 up and the loop ends at the first locked one.
        for (var slot = 0; GlyphUtility.IsSlotUnlocked(slot, hero.Level); slot++)
        {
            var glyph = (GlyphData)GlyphUtility.CreateRandomGlyphDatas(career.BestQuality - Dice.Next(3), 1)[0];
            Game.Inventory.AddItem(glyph);
            Game.Hero.HeroEquipGlyph(hero.Id, slot, glyph);
        }
    }

    private static void GivePotion(HeroData hero)
    {
        // An id of zero or less means that no potion is unlocked, and the hero goes without.
        if (Game.Alchemy.GetRandomUnlockedPotionId() is > 0 and var potionId)
        {
            Game.Potion.SetHeroPotion(hero.Id, potionId);
            Game.Potion.SetHeroAutoUse(hero.Id, true);
        }
    }
}
