namespace Quorvane.Tests;

/// <summary>Puts pieces of equipment into a game, and clears what their windows leave on the screen.</summary>
internal static class EquipmentTaps
{
    public const int Sword = 15000;
    public const int Shield = 15001;

    /// <summary>The first of a set's six members, which follow in the order of the slots.</summary>
    public const int SetSword = 15100;

    public static EquipmentData Stow(this Driver game, int id, Quality quality = Quality.Common, int level = 1)
    {
        var piece = new EquipmentData(id) { ItemQuality = quality, Level = level };
        game.Data.Inventory.AddItem(piece);
        return piece;
    }

    public static EquipmentData Wear(this Driver game, int id, Quality quality = Quality.Common, int level = 1)
    {
        var piece = game.Stow(id, quality, level);
        game.Data.Hero.HeroEquipEquipment(game.Spartan(), piece, isNotify: false);
        return piece;
    }

    public static List<EquipmentData> PiecesInBag(this Driver game) => [.. game.Data.Inventory.Items.OfType<EquipmentData>()];

    public static void DismissRewards(this Driver game)
    {
        game.WaitFor(nameof(RewardWindow));
        while (game.IsShown(nameof(RewardWindow)))
            game.Tap(nameof(RewardWindow), "_btnMask");
    }
}
