/*
 * Builds two lookups from the gem table on first use: a sample gem for each equipment type, and
 * the list of gem ids that random stacks are drawn from. The public methods reach them through
 * InitData, so callers need no set-up call of their own. Both are emptied when the runtime stops,
 * and the next use fills them again.
 */
namespace GameLogic;

/// <summary>Knows which gem fits which slot, and makes random gems.</summary>
public static class GemUtility
{
    private static readonly Dictionary<EquipmentType, GemData> EquipmentGems = [];
    private static readonly List<int> CachedGemIds = [];

    public static void InitData()
    {
        // The id list stands for both caches: once it holds an id, neither is filled again and no
        // further stop handler is registered.
        if (CachedGemIds.Count > 0)
        {
            return;
        }

        foreach (var row in ConfigSystem.Instance.Tables.TbGem.DataList)
        {
            foreach (var type in row.EquipmentTypeList)
            {
                // Where two rows list the same equipment type, the later row wins.
                EquipmentGems[type] = ItemUtility.CreateItem<GemData>(row.Id);
            }

            CachedGemIds.Add(row.Id);
        }

        Runtime.OnStop(EquipmentGems.Clear);
        Runtime.OnStop(CachedGemIds.Clear);
    }

    public static int GetGemId(EquipmentType equipmentType) => GemFor(equipmentType).Id;

    public static string GetGemAttrName(EquipmentType equipmentType) => GemFor(equipmentType).GetAttrName();

    public static string GetGemSprite(EquipmentType equipmentType) => GemFor(equipmentType).SpriteLocation;

    public static List<ItemData> CreateRandomGemDatas(long count)
    {
        InitData();
        return ItemUtility.CreateRandomStacks(CachedGemIds, count);
    }

    private static GemData GemFor(EquipmentType equipmentType)
    {
        InitData();
        // Throws KeyNotFoundException for an equipment type that no gem row lists.
        return EquipmentGems[equipmentType];
    }
}
