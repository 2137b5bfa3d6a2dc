/*
 * Edits a hero's potion, automatic use and battle types in the settings window and compares them
 * with what the potion data holds. Edits stay in the window until the confirm button stores them;
 * closing drops whatever came after. The second test opens the same window from the hero hall and
 * watches the hall's slot react to what was stored.
 */
namespace Quorvane.Tests;

/// <summary>Giving a hero a potion.</summary>
public sealed class PotionSettingTests
{
    private const string Settings = nameof(PotionSetWindow);
    private const string Slot = "_itemPotionSlotWidget";
    private const int Hero = 10000;
    private const int ThirdPotion = 22002;

    [Fact]
    public void EditsAreStoredByConfirmingAndDroppedByClosing()
    {
        using var game = Driver.Start(Saves.AtCampLevel(40));
        var potions = game.Data.Potion;
        var changes = 0;
        var parameters = new PotionSetParams { HeroId = Hero, OnSettingChanged = () => changes++ };
        game.Show<PotionSetWindow>(parameters);

        TapEach(game, "_itemPotionSetItemWidget3/_btnContent", "_toggleAutoUse", "_toggleBattleType1", "_toggleBattleType2");
        Assert.Equal(PotionRep.NoPotion, potions.GetHeroPotion(Hero));
        // The second tap on battle type 1 undoes the first, so type 2 is the one switched off when
        // the edits are stored.
        TapEach(game, "_toggleBattleType1", "_btnConfirm");
        Assert.Equal("保存成功", game.LastToast);

        // Confirming left the window open. These new edits are closed without confirming and must
        // not reach the data.
        TapEach(game, "_itemPotionSetItemWidget8/_btnContent", "_toggleAutoUse", "_toggleBattleType5", "_btnClose");
        Assert.Equal(2, changes);
        Assert.Equal((ThirdPotion, true), (potions.GetHeroPotion(Hero), potions.GetHeroAutoUse(Hero)));
        // Compared in order, with the four types that remain on.
        Assert.Equal(
            [BattleType.MysticRealm, BattleType.DarkPortal, BattleType.BossChallenge, BattleType.MainLine],
            potions.GetHeroAutoUseBattleType(Hero));

        game.Show<PotionSetWindow>(parameters);
        Assert.Equal("活力药剂", game.TextOf(Settings, "_tmpName"));
        var toggles = game.Find(Settings).GetComponentsInChildren<Toggle>();
        // Automatic use comes first, followed by the five battle types. The off entry is type 2,
        // and type 5 is on again because its change was dropped.
        Assert.Equal([true, true, false, true, true, true], toggles.Select(toggle => toggle.IsOn));
    }

    [Fact]
    public void TheSlotInTheHallShowsThePotionAndIsGreyUntilItWouldBeDrunk()
    {
        using var game = Driver.Start(Saves.AtCampLevel(35));
        game.OpenHall();
        game.Tap(nameof(HeroHallWindow), $"{Slot}/_btnContent");
        // The same filter is read after both confirmations, so the slot has to update in place.
        var grey = game.Find(nameof(HeroHallWindow), Slot).Find("_btnContent/_imgItem")!.GetComponent<GreyFilter>()!;

        // Stores the settings without automatic use, which leaves the slot grey.
        TapEach(game, "_btnConfirm");
        Assert.True(grey.IsOn);
        TapEach(game, "_toggleAutoUse", "_btnConfirm", "_btnClose");
        Assert.False(grey.IsOn);
        // The slot has lost its grey although the hero owns none of the potion: the setting
        // decides the colour, not the stock.
        Assert.Equal("0", game.TextOf(nameof(HeroHallWindow), $"{Slot}/_tmpCount"));
    }

    private static void TapEach(Driver game, params string[] controls) =>
        Array.ForEach(controls, control => game.Tap(Settings, control));
}
