/*
 * Lists the stops for the hero hall, its panels and popups, and the glyph windows. OpenHall does
 * most of the work: it shows the hall, selects an owned hero and then taps the named controls in
 * turn, so one line per stop is enough. The saves set the state, from a new player through the
 * middle save to a hero with everything at its maximum.
 */
namespace Quorvane.Dev;

/// <summary>The hero hall with its tabs and popups, and the glyph windows.</summary>
public sealed class HeroStops : ITourArea
{
    private const string Hall = nameof(HeroHallWindow);
    private const string Enhance = nameof(GlyphEnhanceWindow);

    private static readonly PreparedSave Beginner = Saves.AtCampLevel(1);
    private static readonly PreparedSave EmptyBag = Saves.AtCampLevel(25);

    /// <summary>
    /// Raises only the first owned hero. The limits come from ExpUtility and from each skill
    /// itself, so the stops stay at the maximum when those limits change.
    /// </summary>
    private static readonly PreparedSave Perfected = Saves.Late.With(game =>
    {
        var hero = game.Hero.GetOwnedHeroes()[0];
        hero.Level = ExpUtility.HeroLevelMax;
        hero.StarLevel = ExpUtility.HeroStarLevelMax;
        hero.SkillDatas.ForEach(skill => skill.Level = skill.GetLevelMax());
    });

    public IEnumerable<TourStop> Stops =>
    [
        new("hero_hall", Saves.Middle, game => OpenHall(game)),
        new("hero_hall_star", Saves.Middle, game => OpenHall(game, "_btnHeroStarPanel")),
        new("hero_hall_skill", Saves.Middle, game => OpenHall(game, "_btnHeroSkillPanel")),
        new("hero_hall_glyph", Saves.Middle, game => OpenHall(game, "_btnHeroGlyphPanel")),
        new("hero_hall_roster", Saves.Middle, game => OpenHall(game, "_btnExpandHeroList")),
        new("hero_skill_info", Saves.Middle, game => OpenHall(game, "_btnHeroSkillPanel", "_itemSkillSlotWidget1/_btnSkillInfo")),
        new("hero_sheet", Saves.Middle, game => OpenHall(game, "_btnHeroAttr")),
        new("hero_points", Saves.Middle, game => OpenHall(game, "_btnHeroAddPoints")),
        new("hero_points_rules", Saves.Middle, game =>
        {
            // OpenHall sends its taps to the hall, so the rules button, which sits in the
            // allocation popup, needs a tap of its own addressed to that window.
            OpenHall(game, "_btnHeroAddPoints");
            game.Tap(nameof(HeroAttrAllocationWindow), "_btnRule");
        }),
        new("hero_glyph_worn", Saves.Middle, game => OpenHall(game, "_btnHeroGlyphPanel", "_itemGlyphSlotWidget1/_btnContent")),
        TourStop.Of<GlyphInfoWindow>("hero_glyph_in_bag", game => new GlyphInfoParams
        {
            GlyphData = game.Data.Inventory.Items.OfType<GlyphData>().Last(),
            SourceType = ItemInfoSourceType.Bag,
        }),
        TourStop.Of<SelectGlyphWindow>("hero_glyph_select", ForFirstHero),
        TourStop.Of<GlyphEnhanceWindow>("hero_glyph_merge"),
        new("hero_glyph_merge_ready", Saves.Middle, game =>
        {
            // Opened directly rather than through the hall, and the quick-select button then fills
            // the merge from the save's own glyphs.
            game.Show<GlyphEnhanceWindow>();
            game.Tap(Enhance, "_exBtnQuickSelect");
        }),
        new("hero_hall_level_up", Saves.Middle, game => OpenHall(game, "_exBtnUpgradeHeroLevel"))
            { Spoils = true, SettleSeconds = 0.25 },
        new("hero_hall_new", Beginner, game => OpenHall(game)),
        new("hero_hall_new_skill", Beginner, game => OpenHall(game, "_btnHeroSkillPanel", "_itemSkillSlotWidget2/_btnContent")),
        new("hero_hall_composable", Beginner.With(AddShardsOfLastHero), game => game.Show<HeroHallWindow>()),
        new("hero_glyph_recast_empty", EmptyBag, game =>
        {
            game.Show<GlyphEnhanceWindow>();
            game.Tap(Enhance, "_btnRecastTabItem");
        }),
        new("hero_glyph_select_empty", EmptyBag, game => game.Show<SelectGlyphWindow>(ForFirstHero(game))),
        new("hero_hall_max", Perfected, game => OpenHall(game)),
        new("hero_hall_max_star", Perfected, game => OpenHall(game, "_btnHeroStarPanel")),
        new("hero_hall_max_skill", Perfected, game => OpenHall(game, "_btnHeroSkillPanel")),
        new("hero_hall_max_glyph", Perfected, game => OpenHall(game, "_btnHeroGlyphPanel")),
    ];

    /// <summary>Opens the hall on the strongest hero, then taps the controls.</summary>
    private static void OpenHall(Driver game, params string[] taps)
    {
        game.Show<HeroHallWindow>();
        // The list also holds heroes that can be merged but are not owned, so the index is that of
        // the first owned one: with two mergeable heroes in front, it is 2. Calling that hero the
        // strongest relies on the list's order.
        var strongest = game.Data.Hero.GetOwnedAndMergeableHeroes().FindIndex(hero => hero.IsOwned);
        // Works only while the scroll content has its tiles in the same order as that list. A save
        // with no owned hero gives -1, which is no valid tile.
        game.Tap(game.Find(Hall, "_scrollRectHeroListHorizontal/Content").Children[strongest].Find("_btnContent")!);
        foreach (var control in taps)
            game.Tap(Hall, control);
    }

    /// <summary>
    /// Takes the driver so that the id is read from the loaded save; it is passed as a method for
    /// one stop and called directly for another.
    /// </summary>
    private static SelectGlyphParams ForFirstHero(Driver game) => new() { HeroId = game.Data.Hero.GetOwnedHeroes()[0].Id };

    /// <summary>
    /// Adds exactly the number of shards one exchange takes, for the last hero in the save's
    /// collection, so that hero can be composed. Its stop shows the hall without OpenHall, which
    /// would tap an owned hero instead.
    /// </summary>
    private static void AddShardsOfLastHero(GameSaveData game) => game.Inventory.AddItem(
        ItemUtility.CreateItem(game.Hero.Heroes.Values.Last().HeroShardItemId, HeroRep.HeroShardExchangeCount));
}
