/*
 * Chooses a recipe before entering the workshop, so that a visit is made only in the morning and
 * only when something can be brewed.
 */
namespace Quorvane.Dev;

/// <summary>Brews one potion a day, of the first recipe whose materials are at hand.</summary>
public sealed class BrewPotions : IActivity
{
    private const string Workshop = nameof(AlchemyWorkshopWindow);
    private const string Recipes = nameof(AlchemyRecipeWindow);

    public void Do(Player player)
    {
        var recipe = player.Data.Alchemy.GetUnlockedAlchemyRecipes()
            .Find(known => known.MaterialUsageList.All(material => material.OwnedCount >= material.Count));
        if (!player.IsMorning || recipe == null || !player.TryEnter(BuildingID.AlchemyWorkshop))
            return;

        player.Tap(Workshop, "_btnSelectRecipe");
        // The button's number is the recipe's place among the unlocked ones, so it must be looked
        // up in the same list that the recipe came from.
        player.Tap(Recipes, $"_btnContent[{player.Data.Alchemy.GetUnlockedAlchemyRecipes().IndexOf(recipe)}]", "_btnConfirm");
        player.Tap(Workshop, "_btnMake");
        player.Game.WaitFor(nameof(RewardWindow));
        player.AnswerPopups();
        player.Tap(Workshop, "_btnBack");
    }
}
