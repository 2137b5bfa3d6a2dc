/*
 * Holds an item's id, quality and count, and copies its descriptive values from the TbItem row
 * with that id. The id constructor takes the quality from the row as well, whereas the
 * deserialization callback reloads everything but the quality, so that a rolled one is not
 * overwritten.
 */
using System.Runtime.Serialization;

namespace GameLogic;

/// <summary>A stack of one item; make it with <see cref="ItemUtility.CreateItem(int, long)"/>, which picks the right class.</summary>
public class ItemData
{
    public int Id;

    /// <summary>Stored, because equipment rolls a quality of its own.</summary>
    public Quality ItemQuality;

    public long Count;

    public ItemData()
    {
    }

    public ItemData(int id)
    {
        Id = id;
        Count = 1;
        LoadDataFromDataTable(isLoadQuality: true);
    }

    public string Name { get; private set; } = "";
    public ItemType ItemType { get; private set; }
    public string SpriteLocation { get; private set; } = "";
    public string Description { get; private set; } = "";
    public ItemActionType ItemActionType { get; private set; }
    public int SellPrice { get; private set; }

    public virtual bool Stackable => true;

    public void LoadDataFromDataTable(bool isLoadQuality)
    {
        // An id without a row leaves the current values alone, so a newly made item keeps its
        // empty strings and zero price.
        if (ConfigSystem.Instance.Tables.TbItem.GetOrDefault(Id) is not { } row)
        {
            return;
        }

        Name = row.Name;
        ItemType = row.ItemType;
        SpriteLocation = row.SpriteLocation;
        Description = row.Description;
        ItemActionType = row.ItemActionType;
        SellPrice = row.SellPrice;
        if (isLoadQuality)
        {
            ItemQuality = row.ItemQuality;
        }
    }

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => LoadDataFromDataTable(isLoadQuality: false);
}
