/*
 * Resolves a recipe into the potion it makes and the materials it uses, and checks them against
 * what the player owns. Loading copies names and sprites out of the item table, while owned
 * amounts are read from the save on demand. The same load runs on construction and after
 * deserialization.
 */
using System.Runtime.Serialization;

namespace GameLogic;

/// <summary>One material of a recipe and how much of it one brew takes.</summary>
public sealed record ItemUsageData(int Id, string Name, ItemType ItemType, string SpriteLocation, long Count)
{
    public bool IsGold => Id == (int)ItemID.Gold;

    /// <summary>
    /// Gold is kept as a resource and not as an inventory item, so it needs its own source.
    /// </summary>
    public long OwnedCount =>
        IsGold ? GameSaveMgr.Instance.Data.Resource.Gold : GameSaveMgr.Instance.Data.Inventory.GetItemCount(Id);
}

/// <summary>A recipe that turns herbs and gold into a potion.</summary>
public sealed class AlchemyRecipeData : ItemData
{
    public bool IsUnlocked;

    public AlchemyRecipeData()
    {
    }

    public AlchemyRecipeData(int id)
        : base(id) => LoadDataFromDataTable();

    public int PotionId { get; private set; }
    public string PotionName { get; private set; } = "";
    public string PotionSpriteLocation { get; private set; } = "";
    public string PotionDescription { get; private set; } = "";
    public List<ItemUsageData> MaterialUsageList { get; } = [];

    public void LoadDataFromDataTable()
    {
        var tables = ConfigSystem.Instance.Tables;
        if (tables.TbAlchemyRecipe.GetOrDefault(Id) is not { } row)
        {
            return;
        }

        PotionId = row.PotionId;
        // The list is appended to below, so loading twice without this would double each material.
        MaterialUsageList.Clear();
        foreach (var material in row.MaterialList)
        {
            // A material without an item row is left out, and IsMaterialEnough then does not ask
            // for it.
            if (tables.TbItem.GetOrDefault(material.ItemId) is { } item)
            {
                MaterialUsageList.Add(new ItemUsageData(item.Id, item.Name, item.ItemType, item.SpriteLocation, material.Count));
            }
        }

        var potion = ItemUtility.CreateItem<PotionData>(PotionId);
        PotionName = potion.Name;
        PotionSpriteLocation = potion.SpriteLocation;
        PotionDescription = potion.GetFormatDescription();
    }

    /// <summary>
    /// Each material is checked for the whole batch: 3 brews at 5 herbs each need 15. An empty list
    /// counts as enough.
    /// </summary>
    public bool IsMaterialEnough(int count) =>
        MaterialUsageList.TrueForAll(material => material.OwnedCount >= count * material.Count);

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => LoadDataFromDataTable();
}
