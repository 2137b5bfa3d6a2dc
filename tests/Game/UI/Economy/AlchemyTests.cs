/*
 * Plays the alchemy workshop through its buttons and compares the stock of potions, peppers,
 * bottles and gold before and after. ChooseRecipe has to come first, since the workshop offers no
 * brewing without a recipe; TapEach then sets the amount and starts the brew. Materials are taken
 * when the cauldron's shake ends, not when the button is tapped, so the tests wait ShakeSeconds
 * before they look at the stock.
 */
namespace Quorvane.Tests;

/// <summary>Choosing recipes and brewing them.</summary>
public sealed class AlchemyTests
{
    private const string Workshop = nameof(AlchemyWorkshopWindow);
    private const int StrengthRecipe = 21000;
    private const int StrengthPotion = 22000;
    private const int Pepper = 20000;
    private const double ShakeSeconds = 0.8;

    // A brew takes three peppers, a bottle and 2000 gold.
    private static readonly PreparedSave ThreeBrews = Saves.AtCampLevel(40).With(save =>
    {
        save.Alchemy.GetAlchemyRecipeDataById(StrengthRecipe)!.IsUnlocked = true;
        // Ten peppers are the tightest limit: they last for three brews, while the bottles would
        // do for five and the gold for four.
        save.Inventory.AddItems([ItemUtility.CreateItem(Pepper, 10), ItemUtility.CreateItem(ItemID.EmptyBottle, 5)]);
        save.Resource.Gold = 9000;
    });

    [Fact]
    public void NothingCanBeDoneWithoutARecipe()
    {
        using var game = Driver.Start(Saves.AtCampLevel(40));
        game.Show<AlchemyWorkshopWindow>();

        Assert.False(game.IsShown(Workshop, "_btnMake"));
        game.Tap(Workshop, "_btnAdd");
        Assert.Equal("请先选择一个配方", game.LastToast);
        game.Tap(Workshop, "_btnSelectRecipe");
        Assert.Equal("暂无解锁的炼金配方", game.LastToast);
    }

    [Fact]
    public void ABrewTakesExactlyItsMaterialsHoweverOftenTheCauldronIsShaken()
    {
        using var game = Driver.Start(ThreeBrews);
        ChooseRecipe(game);
        // The amount starts at one and cannot go below it, so one tap down and three up give 4.
        // That needs 12 peppers, 4 bottles and 8000 gold, and the peppers fall short.
        TapEach(game, "_btnSub", "_btnAdd", "_btnAdd", "_btnAdd", "_btnMake");
        Assert.Equal("10/12 5/4 9000/8000", game.TextOf(Workshop, "Materials"));
        Assert.Equal("制作材料不足", game.LastToast);

        // There is enough for a second brew of two, should the first shake finish as well.
        game.Data.Inventory.AddItem(ItemUtility.CreateItem(Pepper, 2));
        // Two taps down bring the amount from 4 to 2, then the brew is started twice within one
        // shake.
        TapEach(game, "_btnSub", "_btnSub", "_btnMake", "_btnMake");
        game.Wait(ShakeSeconds);
        // One brew of two leaves 12 - 6 peppers, 5 - 2 bottles and 9000 - 4000 gold. A second
        // would have emptied the peppers.
        Assert.Equal((2, 6, 3, 5000), Stock(game));
        var quest = game.Data.Quest.WeeklyQuests.Single(quest => quest.ConditionType == QuestConditionType.GainAlchemy);
        Assert.Equal(2, quest.CurrentConditionValue);
    }

    [Fact]
    public void ABrewIsCalledOffByRunningShortOrLeavingDuringTheShake()
    {
        using var game = Driver.Start(ThreeBrews);
        ChooseRecipe(game);
        var before = Stock(game);

        // Three brews are affordable when the shake begins; the last tap raises the amount to 4
        // during it. The materials must therefore be checked again when the shake ends.
        TapEach(game, "_btnAdd", "_btnAdd", "_btnMake", "_btnAdd");
        game.Wait(ShakeSeconds);
        Assert.Equal("制作材料不足", game.LastToast);

        // Back to an affordable 3, so this time leaving the window is what stops the brew.
        TapEach(game, "_btnSub", "_btnMake", "_btnBack");
        game.Wait(ShakeSeconds);
        Assert.Equal(before, Stock(game));
    }

    [Fact]
    public void AMaterialOfWhichNoneIsNeededKeepsItsStack()
    {
        using var game = Driver.Start(ThreeBrews);
        var materials = game.Data.Alchemy.GetAlchemyRecipeDataById(StrengthRecipe)!.MaterialUsageList;
        // Replaces the entry in the recipe's own list, before the workshop reads it.
        materials[0] = materials[0] with { Count = 0 };
        ChooseRecipe(game);

        game.Tap(Workshop, "_btnMake");
        game.Wait(ShakeSeconds);
        // The peppers stay at 10, while one bottle and 2000 gold are still taken.
        Assert.Equal((1, 10, 4, 7000), Stock(game));
    }

    private static (long Potions, long Peppers, long Bottles, long Gold) Stock(Driver game)
    {
        var bag = game.Data.Inventory;
        var gold = game.Data.Resource.Gold;
        return (bag.GetItemCount(StrengthPotion), bag.GetItemCount(Pepper), bag.GetItemCount(ItemID.EmptyBottle), gold);
    }

    /// <summary>
    /// Confirms whatever the recipe window has selected, which works because the save unlocks a
    /// single recipe.
    /// </summary>
    private static void ChooseRecipe(Driver game)
    {
        game.Show<AlchemyWorkshopWindow>();
        game.Tap(Workshop, "_btnSelectRecipe");
        game.Tap(nameof(AlchemyRecipeWindow), "_btnConfirm");
    }

    private static void TapEach(Driver game, params string[] buttons) => Array.ForEach(buttons, button => game.Tap(Workshop, button));
}
