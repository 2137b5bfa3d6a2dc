/*
 * Keeps a list of recipes with an unlocked flag, filled from the recipe table both for a new save
 * and after loading. Acquiring a recipe item sets the flag. The chest and the random picks work
 * from two id lists made afresh from those flags: locked recipes by their own id, unlocked ones by
 * the id of their potion.
 */
namespace GameLogic;

/// <summary>The alchemy recipes that the player knows.</summary>
public sealed class AlchemyRep : Repository
{
    public readonly List<AlchemyRecipeData> AlchemyRecipes = [];

    public void OnAlchemyRecipeItemAcquired(ItemData itemData)
    {
        // A recipe item shares its id with the recipe; an item whose id matches none changes
        // nothing.
        if (GetAlchemyRecipeDataById(itemData.Id) is { } recipe)
            recipe.IsUnlocked = true;
    }

    public AlchemyRecipeData? GetAlchemyRecipeDataById(int id) => AlchemyRecipes.Find(recipe => recipe.Id == id);

    public List<AlchemyRecipeData> GetUnlockedAlchemyRecipes() => AlchemyRecipes.FindAll(recipe => recipe.IsUnlocked);

    /// <summary>A recipe among the contents is unlocked only when it is granted, so one batch may hold it twice.</summary>
    public List<ItemData> CreateAlchemyTreasureChestItemDatas(long count) =>
        WorkshopChest.Open(count, LockedRecipeIds(), KnownPotionIds());

    /// <summary>
    /// The pattern matches a list with at least one id, so PickAny is not given an empty one; 0
    /// means that no recipe is unlocked.
    /// </summary>
    public int GetRandomUnlockedPotionId() => KnownPotionIds() is [_, ..] ids ? PickAny(ids) : 0;

    public int GetRandomNotUnlockedRecipeId() => LockedRecipeIds() is [_, ..] ids ? PickAny(ids) : 0;

    protected override void Initialize() => InitializeAlchemyRecipes();

    protected override void OnDeserialized() => InitializeAlchemyRecipes();

    private void InitializeAlchemyRecipes()
    {
        var ids = Tables.TbAlchemyRecipe.DataList.Select(row => row.Id);
        AddMissing(AlchemyRecipes, ids, recipe => recipe.Id, id => new AlchemyRecipeData(id));
    }

    private List<int> LockedRecipeIds() => [.. AlchemyRecipes.Where(recipe => !recipe.IsUnlocked).Select(recipe => recipe.Id)];

    private List<int> KnownPotionIds() => GetUnlockedAlchemyRecipes().ConvertAll(recipe => recipe.PotionId);
}
