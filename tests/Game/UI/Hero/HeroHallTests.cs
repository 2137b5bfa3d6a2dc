/*
 * Plays through the hero hall: levelling, breakthroughs, rebirth, stars, skills, quick equipping,
 * composing a hero and switching between figures. Each test writes levels and stock straight into
 * the game data, opens the hall with `OpenHall` and the taps it needs, and compares labels and
 * toasts with the data. Costs are mostly pinned from both sides, by giving just enough for one
 * step and too little for the next. Refusals are checked along with successes, to show that a
 * refused step spends nothing.
 */
using static Quorvane.Tests.HallTaps;

namespace Quorvane.Tests;

/// <summary>Levels, stars, skills, rebirth and equipment in the hero hall.</summary>
public sealed class HeroHallTests
{
    private const string LevelButton = "_exBtnUpgradeHeroLevel";
    private const string StarButton = "_exBtnUpgradeStarLevel";
    private const string SkillButton = "_exBtnUpgradeSkillLevel";
    private const int WoodenSword = 15000;
    private const int AttackGlyph = 18000;

    [Fact]
    public void AHeldLevelButtonBuysWhatTheExperienceCoversAndStopsAtTheFirstRefusal()
    {
        using var game = Driver.Start(Saves.AtCampLevel(1));
        // Going from level 1 to 5 costs 637, so 5 are left over. The first tap takes 110 and
        // leaves 532; the held button then spends 527 on three more levels.
        game.Data.Resource.HeroExp = 637 + 5;
        game.OpenHall(LevelButton);
        Assert.Equal((2, 532L), (game.Spartan().Level, game.Data.Resource.HeroExp));
        Assert.NotEqual(0, game.Find(Hall, "_psLevelUpEffect").GetComponent<ParticleSystem>()!.ParticleCount);
        var toasts = game.CountToasts();

        game.Hold(Hall, LevelButton, seconds: 2);

        Assert.Equal((5, 5L), (game.Spartan().Level, game.Data.Resource.HeroExp));
        Assert.Equal(4, game.Progress(AchievementConditionType.UpgradeHero));
        // Counting began before the hold, so a single toast in two seconds means that the button
        // stopped repeating at the refusal.
        Assert.Equal((1, "勇者经验不足"), (toasts(), game.LastToast));
        Assert.Equal(("5级", "5/281"), (game.TextOf(Hall, "Summary/_tmpHeroLevel"), game.TextOf(Hall, "_tmpCostCount")));
    }

    /// <summary>
    /// At level 30 the step takes 51 stones: 50 are refused for stones although the team is too
    /// small as well, so stones are checked first. With 51 the four heroes at level 20 or above
    /// fall one short of five.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 10, null)]
    [InlineData(20, 5, 28, null)]
    [InlineData(30, 4, 50, "突破石不足")]
    [InlineData(30, 4, 51, "突不动了，需要至少5名勇者达到 20 级")]
    public void EveryTenthLevelTakesStonesAndFromTheTwentiethATeam(int level, int team, long stones, string? refusal)
    {
        using var game = Driver.Start(Saves.AtCampLevel(1));
        foreach (var hero in game.Data.Hero.Heroes.Values.Take(team))
            hero.Level = level - 10;
        // Has to follow the loop, which also sets the Spartan ten levels lower when it reaches
        // him.
        game.Spartan().Level = level;
        game.Data.Resource.HeroExp = 1_000_000;
        game.Give(ItemID.HeroLimitBreak, stones);
        game.OpenHall();
        Assert.Equal("突破", game.TextOf(Hall, "_tmpUpgrade"));

        game.Tap(Hall, LevelButton);

        Assert.Equal(refusal == null ? (level + 1, 0) : (level, stones), (game.Spartan().Level, game.Count(ItemID.HeroLimitBreak)));
        // A breakthrough is paid in stones alone, so the experience stays whole.
        Assert.Equal(1_000_000, game.Data.Resource.HeroExp);
        if (refusal != null)
            Assert.Equal(refusal, game.LastToast);
    }

    [Fact]
    public void RebirthRefundsTheLevelsAndTheGlyphs()
    {
        using var game = Driver.Start(Saves.AtCampLevel(1));
        var hero = game.Spartan();
        game.OpenHall("_btnResetHero");
        Assert.Equal("重生沙漏数量不足", game.LastToast);
        game.Give(ItemID.HeroResetLevel, 2);
        // With an hourglass in stock the next check answers: a hero of level 1 has nothing to give
        // back, and the hourglass is kept.
        game.Tap(Hall, "_btnResetHero");
        Assert.Equal("勇者无需重生", game.LastToast);

        (hero.Level, hero.StarLevel) = (11, 3);
        hero.AllocatedAttrPoints[AttributeType.Attack] = 4;
        // The bag is stocked before the glyphs are socketed, since socketing takes them out of it.
        // That is why rebirth brings the count back to 2 and not to 4.
        game.Give(AttackGlyph, 2);
        foreach (var slot in new[] { 1, 4 })
            game.Data.Hero.HeroEquipGlyph(hero.Id, slot, new GlyphData(AttackGlyph));
        game.Tap(Hall, "_btnResetHero");
        game.Tap(Alert, "_btnConfirm");

        Assert.Equal((1, 3, 0), (hero.Level, hero.StarLevel, hero.AllocatedAttrPoints.Values.Sum()));
        // Ten levels return 2844 experience, and the breakthrough at level 10 returns its 10
        // stones. Stars survive, and one of the two hourglasses is used.
        Assert.Equal((2844L, 10L), (game.Data.Resource.HeroExp, game.Count(ItemID.HeroLimitBreak)));
        Assert.Equal((1L, 2L), (game.Count(ItemID.HeroResetLevel), game.Count(AttackGlyph)));
        Assert.Empty(hero.SocketedGlyphs);
    }

    [Fact]
    public void StarsCostShardsAndFillFivePicturesToAGrade()
    {
        using var game = Driver.Start(Saves.AtCampLevel(1));
        var hero = game.Spartan();
        // The first star takes 5 of the 14 shards, and the 9 that remain do not pay for the
        // second.
        game.Give(hero.HeroShardItemId, 14);
        game.OpenHall("_btnHeroStarPanel", StarButton, StarButton);
        Assert.Equal((1, 9L, "勇者碎片不足"), (hero.StarLevel, game.Count(hero.HeroShardItemId), game.LastToast));
        Assert.Equal(10, game.Data.Quest.RecruitQuests[0].CurrentConditionValue);

        // A picture fills with 4 stars and a grade has five pictures, so 5 stars read 4, 1, 0, 0,
        // 0. Twenty stars still belong to the first grade, full, and the 21st starts the second.
        foreach (var (stars, grade, pictures) in new[]
            { (0, "一", "00000"), (5, "一", "41000"), (20, "一", "44444"), (21, "二", "10000"), (120, "六", "44444") })
        {
            hero.StarLevel = stars;
            // The star level was written past the game's logic, so the event has to be raised by
            // hand for the hall to redraw.
            GameEvent.Get<IHeroLogicEvent>().OnHeroDataChanged(hero.Id);
            // The last character of each sprite's name tells how many stars the picture shows.
            var row = game.Find(Hall, "_rectHeroStars").Children.Select(star => star.GetComponent<Image>()!.Sprite!.Name[^1]);
            Assert.Equal(($"{stars}星（{grade}阶）", pictures), (game.TextOf(Hall, "_tmpHeroGrade"), string.Concat(row)));
            Assert.Equal(stars < 120, game.IsShown(Hall, StarButton));
        }

        Assert.Equal("+0", game.TextOf(Hall, "_tmpHeroAttackAdd"));
    }

    [Fact]
    public void TheSkillTabOpensOnASkillThatCanGrowAndSpendsBooksOnIt()
    {
        using var game = Driver.Start(Saves.AtCampLevel(1));
        // Leaving out the normal attack makes `skills[0]` the skill in slot 1 of the hall.
        var skills = game.Spartan().SkillDatas.FindAll(skill => skill.SkillType != SkillType.NormalAttack);
        skills[0].Level = skills[0].GetLevelMax();
        game.Give(ItemID.EpicSkillBook, 49);

        game.OpenHall("_btnHeroSkillPanel", SkillButton, SkillButton);
        // The first skill is at its maximum, so the tab opens on the second. One level takes 10 of
        // the 49 books, and the remaining 39 are too few for the next.
        Assert.Equal((2, 39L, "技能书不足"), (skills[1].Level, game.Count(ItemID.EpicSkillBook), game.LastToast));
        Assert.False(game.IsShown(Hall, "_itemSkillSlotWidget5"));

        game.Tap(Hall, "_itemSkillSlotWidget4/_btnContent");
        Assert.Equal($"要求勇者达到{skills[3].UnlockStarLevel}星级", game.TextOf(Hall, "_tmpUpgradeDesc"));
        game.Tap(Hall, "_itemSkillSlotWidget1/_btnContent");
        Assert.Equal($"技能已达到最高级({skills[0].Level}级)", game.TextOf(Hall, "_tmpUpgradeDesc"));
        Assert.False(game.IsShown(Hall, SkillButton));
        game.Tap(Hall, "_itemSkillSlotWidget1/_btnSkillInfo");
        game.WaitFor(nameof(SkillInfoWindow));
        Assert.Equal("技能已达到最高级", game.TextOf(nameof(SkillInfoWindow), "_tmpNextLevelSkillDesc"));
    }

    [Fact]
    public void OneTapPutsOnTheBestPiecesAndTheNextTakesThemOff()
    {
        using var game = Driver.Start(Saves.AtCampLevel(1));
        var pieces = new[] { WoodenSword, WoodenSword, WoodenSword + 1 }
            .Select(id => ItemUtility.CreateItem<EquipmentData>(id, 1)).ToList();
        // With equal quality the level decides between the two swords, so the one of level 2 is
        // worn and the first stays in the bag.
        pieces.ForEach(piece => piece.ItemQuality = Quality.Rare);
        pieces[1].Level = 2;
        game.Data.Inventory.AddItems(pieces);

        game.OpenHall("_btnSwitchEquip");
        Assert.Equal(pieces[1..], game.Spartan().WornEquipment);
        Assert.Equal(pieces[..1], game.Data.Inventory.Items.OfType<EquipmentData>());

        game.Press(Key.F6);
        // The key is dealt with in a frame, so one has to run before the pieces are checked.
        game.Step();
        Assert.All(pieces[1..], piece => Assert.True(piece is { ItemQuality: Quality.Hongmeng, AffixData: not null }));

        game.TapCaption("一键脱下");
        Assert.Empty(game.Spartan().WornEquipment);
        Assert.Equal(pieces, game.Data.Inventory.Items.OfType<EquipmentData>());
    }

    [Fact]
    public void NothingIsSpentOnAHeroUntilItIsComposed()
    {
        using var game = Driver.Start(Saves.AtCampLevel(1));
        var hero = game.Data.Hero.Heroes.Values.Last();
        // Having enough shards to be composed puts this hero at the head of the list, and the hall
        // opens on him. Composing takes 20 of the 21.
        game.Give(hero.HeroShardItemId, 21);
        game.Give(WoodenSword, 1);
        foreach (var item in new[] { ItemID.HeroExp, ItemID.MythicSkillBook, ItemID.LuckyClover })
            game.Give(item, 1000);
        // Taken before the hall opens, so anything spent by the taps that follow would show as a
        // difference.
        var before = Holdings();

        game.OpenHall(LevelButton, "_btnSwitchEquip", "_itemEquipmentSlotWidget1/_btnContent", "_btnHeroAttr");
        game.Tap(nameof(HeroAttrWindow), "_btnLuck");
        game.Tap(nameof(HeroAttrWindow), "_btnClose");
        game.OpenHall("_btnHeroStarPanel", StarButton, "_btnHeroSkillPanel", SkillButton);
        Assert.Equal((hero.Name, before), (game.TextOf(Hall, "_tmpHeroName"), Holdings()));

        game.Tap(Hall, "HeroListItemWidget[0]/_btnContent");
        game.Tap(Alert, "_btnConfirm");
        Assert.Equal((1, 1L), (hero.Level, game.Count(hero.HeroShardItemId)));
        Assert.False(game.IsShown(Hall, "HeroListItemWidget[0]/_goComposite"));

        // Joins the bag and the hero as JSON with the experience, so that one comparison catches a
        // change in any of them.
        string Holdings() =>
            ArchiveJsonHelper.ToJson(game.Data.Inventory) + ArchiveJsonHelper.ToJson(hero) + game.Data.Resource.HeroExp;
    }

    [Fact]
    public void TheRosterChangesTheFigureEvenBehindTheGlyphTabAndLeavesNoneBehind()
    {
        using var game = Driver.Start(Saves.AtCampLevel(25));
        // Opening and closing the formation puts used figures into the pool, which the hall then
        // draws from.
        game.Show<HeroFormationWindow>(new HeroFormationParams { BattleType = BattleType.MainLine });
        GameModule.UI.CloseUI<HeroFormationWindow>();

        // The figures are the ones that the editor has just handed back to the pool.
        game.OpenHall("_btnHeroGlyphPanel", "_btnExpandHeroList", "HeroListItemWidget[2]/_btnContent", "_btnCollapseHeroList");
        var figure = Assert.Single(game.Find(Hall, "_rectHeroRoot").Children);
        Assert.Equal(("吉莉", "hero_gily_ui"), (game.TextOf(Hall, "_tmpHeroName"), figure.Name));
        // The formation may have left another scale on the pooled figure, so the hall's own has to
        // be in place.
        Assert.Equal(Vector2.One, figure.Transform.LocalScale);
        // Behind the glyph tab the figure is swapped but stays inactive, and battle sound is off
        // while the hall is open.
        Assert.False(figure.ActiveInHierarchy || BattleMgr.Instance.BattleSoundOn);

        game.Tap(Hall, "_btnBack");

        Assert.True(SceneObjectPoolMgr.Instance.IsObjectInPool(figure) && BattleMgr.Instance.BattleSoundOn);
    }

    /// <summary>
    /// Both rows sit one camp level below the one that unlocks the control.
    /// </summary>
    [Theory]
    [InlineData(24, "_btnHeroGlyphPanel", "营地25级解锁")]
    [InlineData(34, "_itemPotionSlotWidget/_btnContent", "营地35级解锁")]
    public void WhatIsLockedNamesItsCampLevel(int campLevel, string control, string toast)
    {
        using var game = Driver.Start(Saves.AtCampLevel(campLevel));
        game.OpenHall(control);
        game.WaitUntil(() => game.LastToast == toast, seconds: 1);
        // The level button is still there, so the refused tap did not lead away from the hall's
        // first tab.
        Assert.True(game.IsShown(Hall, LevelButton));
    }
}
