namespace Quorvane.Tests;

/// <summary>A running session without windows, past the guide and with an empty purse, at noon in Beijing.</summary>
public abstract class RulesTest : IDisposable
{
    /// <summary>From the start of a test to the next 05:00.</summary>
    protected static readonly TimeSpan UntilDawn = TimeSpan.FromHours(17);

    protected RulesTest() => Game = RulesOnlyGame.Start(Saves.AtCampLevel(1));

    protected RulesOnlyGame Game { get; }

    protected GameSaveData Data => Game.Data;

    protected InventoryRep Bag => Data.Inventory;

    protected static Tables Tables => ConfigSystem.Instance.Tables;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(Game.Engine.Errors);
    }

    /// <summary>Grants an item and returns the bag's entry for it, if it has one.</summary>
    protected ItemData Give(ItemID id, long count = 1)
    {
        var item = new ItemAmount(id, count).Create();
        Bag.AddItem(item);
        return Bag.Items.FindLast(entry => entry.Id == item.Id) ?? item;
    }

    protected static EquipmentData Sword(Quality quality, bool ofSet = false, int level = 1)
    {
        var row = Tables.TbEquipment.DataList.First(
            candidate => candidate.EquipmentType == EquipmentType.Sword && (candidate.SetNamePrefix != "") == ofSet);
        return new EquipmentData(row.Id) { ItemQuality = quality, Level = level };
    }

    protected static (ItemID, long)[] Amounts(IEnumerable<ItemData> items) =>
        [.. items.Select(item => ((ItemID)item.Id, item.Count))];

    protected void SkipSeconds(double seconds) => Game.Skip(TimeSpan.FromSeconds(seconds));

    protected void SkipDays(int days) => Game.Skip(TimeSpan.FromDays(days));

    protected static void SaveAndLoad()
    {
        Assert.True(GameSaveMgr.Instance.SaveToArchiveFile());
        Assert.True(GameSaveMgr.Instance.LoadArchive());
    }
}
