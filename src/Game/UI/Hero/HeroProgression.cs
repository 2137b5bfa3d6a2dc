/*
 * Upgrades heroes by checking a request, taking its price from the save and then changing the
 * hero. The Try methods do all of this at once and return whether it happened; each makes its
 * checks before it spends, so a refusal leaves bag, experience and hero as they were. The Offer
 * methods only check and open a dialog, and the spending waits in a private method that runs when
 * the player confirms. Both kinds work on the one current save, reached through Game and Bag.
 */
namespace GameLogic;

/// <summary>What a player pays to improve a hero, and every reason to refuse. Nothing is spent on a hero who is not owned.</summary>
public static class HeroProgression
{
    /// <summary>
    /// The refusal text in TryPayLimitBreak spells out the number 5 as well, so the two have to
    /// change together.
    /// </summary>
    private const int HeroesForLimitBreak = 5;
    private const int RecruitScorePerShard = 2;
    private const int LuckCap = 100;
    private const string CloverColor = "#46B94C";

    /// <summary>
    /// Looked up again at each use, so no reference to a replaced save is kept here.
    /// </summary>
    private static GameSaveData Game => GameSaveMgr.Instance.Data;

    private static InventoryRep Bag => Game.Inventory;

    /// <summary>Raises the level, for experience or, at every tenth, for limit-break items. False for a refusal.</summary>
    public static bool TryLevelUp(HeroData hero)
    {
        if (!hero.IsOwned)
            return false;
        if (hero.IsLevelMax)
            return FlashTextWindow.Refuse("勇者等级已满");

        // A positive cost marks a level that is paid for in limit-break items alone; at zero the
        // level costs experience instead. Either price depends on the current level, so it must be
        // paid before LevelUp.
        var limitBreakCost = ExpUtility.CalculateHeroLevelUpLimitBreak(hero.Level);
        if (!(limitBreakCost > 0 ? TryPayLimitBreak(hero, limitBreakCost) : TryPayExperience(hero)))
            return false;

        hero.LevelUp();
        Game.ReportDeed(QuestConditionType.UpgradeHero, AchievementConditionType.UpgradeHero);
        AudioUtility.PlayUISound_Success();
        return true;
    }

    /// <summary>False for a refusal.</summary>
    public static bool TryStarUp(HeroData hero)
    {
        if (!hero.IsOwned)
            return false;
        if (hero.IsStarLevelMax)
            return FlashTextWindow.Refuse("勇者星级已满");

        // Read before StarLevelUp, because the price belongs to the star level being left; the
        // quest score below is worked out from this same number.
        var cost = ExpUtility.CalculateHeroStarLevelUpExp(hero.StarLevel);
        if (Bag.GetItemCount(hero.HeroShardItemId) < cost)
            return FlashTextWindow.Refuse("勇者碎片不足");

        Bag.RemoveItem(hero.HeroShardItemId, cost);
        hero.StarLevelUp();
        // The score follows the shards spent, not the stars gained: a star that costs 10 shards
        // reports 20.
        Game.Quest.UpdateQuestProgress(QuestConditionType.RecruitHeroScore, RecruitScorePerShard * cost);
        AudioUtility.PlayUISound_Success();
        return true;
    }

    /// <summary>Whether the skill is unlocked and has a level left to gain.</summary>
    public static bool CanGrow(HeroData hero, SkillData skill) => skill.IsUnlocked(hero) && !skill.IsLevelMax();

    /// <summary>For a skill that <see cref="CanGrow"/>. False for a refusal.</summary>
    public static bool TrySkillLevelUp(HeroData hero, SkillData skill)
    {
        if (!hero.IsOwned)
            return false;

        var book = Game.Hero.GetSkillBookItemId(hero);
        var cost = ExpUtility.CalculateHeroSkillLevelUpExp(skill.Level);
        if (Bag.GetItemCount(book) < cost)
            return FlashTextWindow.Refuse("技能书不足");

        Bag.RemoveItem(book, cost);
        skill.Level++;
        // Runs after the level is raised, so that the totals are worked out with the new skill
        // level.
        hero.ExecuteCombatPowerChange(() => hero.UpdateTotalAttrStats(isFullHealth: false));
        GameEvent.Get<IHeroLogicEvent>().OnHeroDataChanged(hero.Id);
        AudioUtility.PlayUISound_Success();
        return true;
    }

    /// <summary>Asks whether to take the hero back to level 1 and refund all that the levels cost.</summary>
    public static void OfferRebirth(HeroData hero)
    {
        var itemName = NameOf(ItemID.HeroResetLevel);
        // Worked out once, before the dialog opens, and handed to Rebirth; zero means there is no
        // experience to give back, so no dialog appears.
        var experience = hero.GetResettableExp();
        if (Bag.GetItemCount(ItemID.HeroResetLevel) <= 0)
        {
            FlashTextWindow.Show(itemName + "数量不足");
        }
        else if (experience == 0)
        {
            FlashTextWindow.Show("勇者无需重生");
        }
        else
        {
            AlertDialogWindow.Show(new AlertDialogParams
            {
                Title = "勇者重生",
                Message = $"消耗1个{itemName}，将会重置勇者等级、属性加点，自动卸除所有镶嵌的雕文，并100%返还勇者升级经验和突破道具。是否确定重生？",
                ConfirmText = "重生",
                OnConfirm = () => Rebirth(hero, experience),
            });
        }
    }

    /// <summary>Asks whether to turn as many clovers into luck as the hero can take.</summary>
    public static void OfferLuck(HeroData hero)
    {
        if (!hero.IsOwned)
            return;

        // The smaller of the clovers held and the room left under the cap: 30 clovers at luck 85
        // give 15. No clovers or full luck gives 0, which ends in the hint below instead of a
        // dialog.
        var gain = (int)Math.Min(Bag.GetItemCount(ItemID.LuckyClover), LuckCap - hero.Luck);
        if (gain <= 0)
        {
            FlashTextWindow.Show("幸运会给勇者带来好运！");
            return;
        }

        AlertDialogWindow.Show(new AlertDialogParams
        {
            Message = SmartFormatter.Text($"是否确定消耗<color={CloverColor}>幸运草x{gain}</color>，给勇者增加{gain}点幸运？"),
            OnConfirm = () => AddLuck(hero, gain),
        });
    }

    /// <summary>Asks whether to make the hero out of shards, if there are enough of them.</summary>
    public static void OfferCompose(HeroData hero)
    {
        if (!Game.Hero.CanMerge(hero))
            return;

        AlertDialogWindow.Show(new AlertDialogParams
        {
            Message = SmartFormatter.Text($"是否消耗{HeroRep.HeroShardExchangeCount}个{hero.Name}碎片，合成勇者{hero.Name}?"),
            ConfirmText = "合成",
            OnConfirm = () => Compose(hero),
        });
    }

    private static bool TryPayExperience(HeroData hero)
    {
        var cost = ExpUtility.CalculateHeroLevelUpExp(hero.Level);
        if (Game.Resource.HeroExp < cost)
            return FlashTextWindow.Refuse(NameOf(ItemID.HeroExp) + "不足");

        Game.Resource.SubHeroExp(cost);
        return true;
    }

    private static bool TryPayLimitBreak(HeroData hero, long cost)
    {
        if (Bag.GetItemCount(ItemID.HeroLimitBreak) < cost)
            return FlashTextWindow.Refuse(NameOf(ItemID.HeroLimitBreak) + "不足");

        // With stages of 10 levels, a hero at level 20 needs five owned heroes at level 10 or
        // above. At level 10 the result is 0, so the first limit break asks for items only.
        var previousStage = hero.Level - ExpUtility.HeroLevelPerStage;
        if (previousStage > 0 && Game.Hero.GetOwnedHeroes().Count(other => other.Level >= previousStage) < HeroesForLimitBreak)
            return FlashTextWindow.Refuse(SmartFormatter.Format("突不动了，需要至少5名勇者达到 {0} 级", previousStage));

        Bag.RemoveItem(ItemID.HeroLimitBreak, cost);
        return true;
    }

    /// <summary>
    /// The refund is gathered before ResetLevel, while the hero still has the levels it is counted
    /// from.
    /// </summary>
    private static void Rebirth(HeroData hero, long experience)
    {
        List<ItemData> refund = [new ItemAmount(ItemID.HeroExp, experience).Create()];
        if (hero.GetResettableLimitBreak() is > 0 and var limitBreaks)
            refund.Add(new ItemAmount(ItemID.HeroLimitBreak, limitBreaks).Create());

        for (var slot = 0; slot < HeroData.GlyphSlotCount; slot++)
        {
            // Skips a slot that has no entry as well as one that holds null.
            if (hero.GlyphDatas.GetValueOrDefault(slot) is not { } glyph)
                continue;
            // Slot and glyph each record the pairing, so both sides are cleared before the same
            // glyph object goes back to the bag.
            hero.GlyphDatas[slot] = null;
            glyph.EquippedHeroId = 0;
            refund.Add(glyph);
        }

        Bag.RemoveItem(ItemID.HeroResetLevel, 1, isSendEvent: false);
        Bag.AddItemsAndDisplayRewards(refund);
        hero.ResetLevel();
    }

    /// <summary>
    /// Does not check the cap or the clovers itself; it relies on the gain that OfferLuck has
    /// limited by both.
    /// </summary>
    private static void AddLuck(HeroData hero, int gain)
    {
        hero.Luck += gain;
        GameEvent.Get<IHeroLogicEvent>().OnHeroDataChanged(hero.Id);
        FlashTextWindow.Show(SmartFormatter.Format("勇者幸运增加了{0}点！", gain));
        Bag.RemoveItem(ItemID.LuckyClover, gain);
    }

    /// <summary>
    /// Expects CanMerge to have passed in OfferCompose, since it takes the shards without counting
    /// them.
    /// </summary>
    private static void Compose(HeroData hero)
    {
        Bag.RemoveItem(hero.HeroShardItemId, HeroRep.HeroShardExchangeCount);
        hero.UnlockHero();
        AudioUtility.PlayUISound_Success();
    }

    private static string NameOf(ItemID item) => ConfigSystem.Instance.Tables.TbItem[(int)item].Name;
}
