/*
 * Supplies tour stops for the workshop windows, first as a new player sees them and then from
 * Saves.Middle. Plain views use TourStop.Of, while ShowRules and ChooseRecipe hold the tap
 * sequences that several stops share. The stops that unlock recipes or spend the gold change the
 * save before opening a window and are marked Spoils, so the other Saves.Middle stops do not see
 * the change.
 */
namespace Quorvane.Dev;

/// <summary>The herb garden, the alchemy workshop, the research tree and the potion settings.</summary>
public sealed class WorkshopStops : ITourArea
{
    private const int FirstHeroId = 10000;
    /// <summary>
    /// Must be an id that the research data knows, because workshop_research_info passes the result
    /// of its lookup on without a null check.
    /// </summary>
    private const int CatapultResearchId = 10015;
    private const int LastRecipeId = 21007;

    private static readonly PreparedSave Newcomer = Saves.AtCampLevel(40);

    public IEnumerable<TourStop> Stops =>
    [
        new("workshop_herbs_new", Newcomer, game => game.Show<HerbWorkshopWindow>()),
        new("workshop_seeds_none", Newcomer, game => game.Show<HerbListWindow>(new HerbListParams())),
        new("workshop_alchemy_new", Newcomer, game => game.Show<AlchemyWorkshopWindow>()),
        new("workshop_research_new", Newcomer, game => game.Show<ResearchWindow>()),
        new("workshop_potion_new", Newcomer, game => game.Show<PotionSetWindow>(new PotionSetParams { HeroId = FirstHeroId })),
        TourStop.Of<HerbWorkshopWindow>("workshop_herbs"),
        new("workshop_herbs_rules", Saves.Middle, ShowRules<HerbWorkshopWindow>),
        TourStop.Of<HerbListWindow>("workshop_seeds", _ => new HerbListParams()),
        new("workshop_alchemy", Saves.Middle, ChooseRecipe),
        new("workshop_alchemy_rules", Saves.Middle, ShowRules<AlchemyWorkshopWindow>),
        TourStop.Of<ResearchWindow>("workshop_research"),
        new("workshop_research_end", Saves.Middle, game =>
        {
            game.Show<ResearchWindow>();
            game.Reach(nameof(ResearchWindow), "_itemResearchItemWidget23/_btnContent");
        }),
        TourStop.Of<ResearchInfoWindow>("workshop_research_info", game => game.Data.Research.GetResearchData(CatapultResearchId)!),
        TourStop.Of<PotionSetWindow>("workshop_potion", _ => new PotionSetParams { HeroId = FirstHeroId }),
        new("workshop_recipes", Saves.Middle, game =>
        {
            // Unlocks the recipes before the window opens, so it is built from the unlocked list,
            // with the recipe of LastRecipeId passed as its parameter.
            game.Data.Alchemy.AlchemyRecipes.ForEach(recipe => recipe.IsUnlocked = true);
            var last = game.Data.Alchemy.GetAlchemyRecipeDataById(LastRecipeId);
            game.Show<AlchemyRecipeWindow>(new AlchemyRecipeParams { AlchemyRecipeData = last });
        }) { Spoils = true },
        new("workshop_alchemy_short", Saves.Middle, game =>
        {
            // Subtracting the whole balance leaves exactly zero, whatever the save holds. It
            // happens before ChooseRecipe, so the workshop opens without gold.
            game.Data.Resource.SubGold(game.Data.Resource.Gold);
            ChooseRecipe(game);
        }) { Spoils = true },
    ];

    /// <summary>
    /// Fits the stop's delegate as it stands, so a stop names it with its window type and needs no
    /// lambda.
    /// </summary>
    private static void ShowRules<T>(Driver game) where T : UIWindow, new()
    {
        game.Show<T>();
        game.Tap(typeof(T).Name, "_btnRule");
    }

    /// <summary>
    /// Goes through the real selection: the workshop opens the recipe window, and confirming there
    /// returns the choice. No recipe is tapped, so the one confirmed is the window's own
    /// preselection.
    /// </summary>
    private static void ChooseRecipe(Driver game)
    {
        game.Show<AlchemyWorkshopWindow>();
        game.Tap(nameof(AlchemyWorkshopWindow), "_btnSelectRecipe");
        game.Tap(nameof(AlchemyRecipeWindow), "_btnConfirm");
    }
}
