/*
 * Follows soil bins from purchase through planting to harvest, by tapping the garden and then
 * checking both the window and the saved data. Bins are addressed by the widget number that Bin
 * turns into a path, and Plant goes through the seed list. Time passes in two ways, by restarting
 * the game after an absence and by skipping ahead with the window open, and herbs must ripen in
 * both.
 */
namespace Quorvane.Tests;

/// <summary>Buying, planting and picking the herb garden's soil bins.</summary>
public sealed class HerbGardenTests
{
    private const string Garden = nameof(HerbWorkshopWindow);
    private const int PepperSeed = 19000;
    private const int Pepper = 20000;

    [Fact]
    public void ABinIsPaidForOnceAndOnlyWithEnoughGold()
    {
        // One gold short of the 200,000 that the second bin costs, yet enough for the first.
        using var game = Driver.Start(Saves.AtCampLevel(40).With(save => save.Resource.Gold = 199_999));
        game.Show<HerbWorkshopWindow>();

        game.Tap(Garden, Bin(2));
        Assert.Equal("是否花费20万金币解锁此草药种植箱？", game.TextOf("AlertDialogWindow", "_tmpMessage"));
        game.Tap("AlertDialogWindow", "_btnConfirm");
        Assert.Equal("金币余额不足！", game.LastToast);

        game.Tap(Garden, Bin(1));
        // The button's position is looked up while the dialog is open, because the raw events
        // below need a point and the dialog may be gone by the second click.
        var confirm = game.Reach("AlertDialogWindow", "_btnConfirm");
        InputEvent[] doubleClick = [InputEvent.Down(confirm), InputEvent.Up(confirm), InputEvent.Down(confirm), InputEvent.Up(confirm)];
        // Brings the gold to 299,999, enough to pay for the first bin twice. A second charge would
        // thus go through and leave 99,999 instead of 199,999.
        game.Data.Resource.AddGold(100_000);
        Array.ForEach(doubleClick, game.Host.Send);
        game.Step(6);

        Assert.Equal(199_999, game.Data.Resource.Gold);
        // The data counts bins from 0 and the widgets from 1, so widget 1 is index 0.
        Assert.Equal([0], game.Data.Herb.GetBinsByState(HerbSoilBinState.Empty).Select(bin => bin.Index));
        Assert.True(game.IsShown(Garden, $"{Bin(1)}/_rectPlantTip"));
    }

    [Fact]
    public void HerbsRipenWhileAwayAndOneTapPicksAllThatAreRipe()
    {
        using var game = Driver.Start(Saves.AtCampLevel(40).With(save =>
        {
            save.Herb.GetHerbSeedDataById(PepperSeed)!.IsUnlocked = true;
            save.Herb.HerbSoilBinDatas.ForEach(bin => bin.IsUnlocked = true);
        }));
        game.Show<HerbWorkshopWindow>();
        Plant(game, 1);
        Assert.Equal("15:00", game.TextOf(Garden, Bin(1)));
        Plant(game, 5);

        // Bins 1 and 5 have used 10 of their 15 minutes. Bin 9 is planted after the return, so
        // that it is still growing when the others are ripe.
        game.Restart(away: TimeSpan.FromMinutes(10));
        game.Show<HerbWorkshopWindow>();
        Plant(game, 9);
        game.Tap(Garden, Bin(1));
        // Tapping an unripe bin just reports the time left. It is slightly under five minutes,
        // hence the 04.
        Assert.StartsWith("成熟剩余时间：04:", game.LastToast);

        game.Skip(TimeSpan.FromMinutes(5));
        Assert.True(game.IsShown(Garden, $"{Bin(5)}/_imgHerb"));
        game.Tap(Garden, Bin(5));

        Assert.True(game.IsShown(nameof(RewardWindow)));
        // One pepper from each of bins 1 and 5, although only bin 5 was tapped.
        Assert.Equal(2, game.Data.Inventory.GetItemCount(Pepper));
        var quest = game.Data.Quest.DailyQuests.Single(quest => quest.ConditionType == QuestConditionType.GainHerb);
        Assert.Equal(2, quest.CurrentConditionValue);
        // All bins were unlocked, so everything but bin 9 is empty again.
        Assert.Equal(8, game.Data.Herb.GetBinsByState(HerbSoilBinState.Empty).Count());
        Assert.True(game.IsShown(Garden, $"{Bin(1)}/_rectPlantTip"));
        Assert.True(game.IsShown(Garden, $"{Bin(9)}/_goHerbSeeds"));
    }

    private static string Bin(int number) => $"_itemHerbSoilBinWidget{number}/_btnContent";

    private static void Plant(Driver game, int bin)
    {
        game.Tap(Garden, Bin(bin));
        game.Tap(nameof(HerbListWindow), "_btnPlant");
    }
}
