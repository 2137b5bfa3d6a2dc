namespace GameLogic;

/// <summary>Rolls equipment that fits the player's progress, and describes equipment sets.</summary>
public static class EquipmentUtility
{
    public const int MinorSetSize = 3;
    public const int MajorSetSize = 5;

    // Best first; each chance is per main-line chapter reached.
    private static readonly (Quality Quality, double Chance)[] QualityChances =
    [
        (Quality.Mythic, 0.001),
        (Quality.Legendary, 0.005),
        (Quality.Epic, 0.01),
        (Quality.Rare, 0.1),
        (Quality.Uncommon, 0.25),
    ];

    private static readonly Dictionary<EquipmentType, DrEquipmentAttr> EquipmentAttrsDict = [];

    /// <summary>The slots that a hero has, in display order.</summary>
    public static IReadOnlyList<EquipmentType> WornTypes { get; } =
    [
        EquipmentType.Sword,
        EquipmentType.Shield,
        EquipmentType.Helmet,
        EquipmentType.Armor,
        EquipmentType.Gloves,
        EquipmentType.Shoes,
    ];

    private static Tables Tables => ConfigSystem.Instance.Tables;

    public static string GetEquipmentTypeName(EquipmentType equipmentType) => equipmentType switch
    {
        EquipmentType.Sword => "武器",
        EquipmentType.Shield => "盾牌",
        EquipmentType.Helmet => "帽子",
        EquipmentType.Armor => "护甲",
        EquipmentType.Gloves => "手套",
        EquipmentType.Shoes => "鞋子",
        EquipmentType.Necklace => "项链",
        EquipmentType.Ring => "戒指",
        _ => "未知",
    };

    public static void InitData()
    {
        if (EquipmentAttrsDict.Count > 0)
        {
            return;
        }

        foreach (var row in Tables.TbEquipmentAttr.DataList)
        {
            EquipmentAttrsDict[row.EquipmentType] = row;
        }

        Runtime.OnStop(EquipmentAttrsDict.Clear);
    }

    public static DrEquipmentAttr GetEquipmentAttr(EquipmentType equipmentType)
    {
        InitData();
        return EquipmentAttrsDict[equipmentType];
    }

    /// <summary>A range of one number has no upper end; one of two includes both ends.</summary>
    public static bool IsLevelInRange(int level, IReadOnlyList<int>? levelRange) => levelRange switch
    {
        null or [] => false,
        [int first] => level >= first,
        [int first, int last, ..] => level >= first && level <= last,
    };

    public static Quality DetermineEquipmentQuality() =>
        GetQualityOfRoll(MersenneTwister.Instance.NextDouble(), GameSaveMgr.Instance.Data.MainLine.CurrentChapter);

    /// <summary>A random piece for the slot, or null when none fits the main-line level.</summary>
    public static EquipmentData? CreateRandomEquipmentData(EquipmentType equipmentType)
    {
        var candidates = RowsForCurrentLevel().FindAll(row => row.EquipmentType == equipmentType);
        return candidates.Count == 0 ? null : Roll(candidates);
    }

    /// <summary>Random pieces for any slot, or null when none fits the main-line level.</summary>
    public static List<EquipmentData>? CreateRandomEquipmentDatas(long count)
    {
        var candidates = RowsForCurrentLevel();
        if (candidates.Count == 0)
        {
            return null;
        }

        var pieces = new List<EquipmentData>();
        for (long i = 0; i < count; i++)
        {
            pieces.Add(Roll(candidates));
        }

        return pieces;
    }

    /// <summary>The set that a piece belongs to and how much of it the hero wears, or null for a piece of no set.</summary>
    public static EquipmentSetInfo? GetEquipmentSetInfo(int equipmentId, HeroData? heroData) =>
        GetSetInfoOfOutfit(equipmentId, heroData?.WornEquipment ?? []);

    /// <summary>The same for any pieces worn together, such as a hero's after a swap that is only being considered.</summary>
    public static EquipmentSetInfo? GetSetInfoOfOutfit(int equipmentId, IEnumerable<EquipmentData> outfit)
    {
        if (Tables.TbEquipmentSet.DataList.FirstOrDefault(row => row.EquipmentIds.Contains(equipmentId)) is not { } set)
        {
            return null;
        }

        var wornIds = outfit.Select(piece => piece.Id).ToHashSet();
        var members = new List<EquipmentInSet>();
        foreach (int id in set.EquipmentIds)
        {
            if (Tables.TbEquipment.GetOrDefault(id) is { } equipment && Tables.TbItem.GetOrDefault(id) is { } item)
            {
                members.Add(new EquipmentInSet(item.Name, equipment.EquipmentType, wornIds.Contains(id)));
            }
        }

        int worn = members.Count(member => member.IsEquipped);
        return new EquipmentSetInfo(
            set.Name,
            members,
            Is3SetActive: worn >= MinorSetSize,
            Is5SetActive: worn >= MajorSetSize,
            Effect3Description: DescribeEffect("3件套效果: {0}+{1}%", set.AttrType3, set.AttrValue3),
            Effect5Description: DescribeEffect("5件套效果: {0}+{1}%", set.AttrType5, set.AttrValue5));
    }

    internal static Quality GetQualityOfRoll(double roll, int chapter)
    {
        foreach (var (quality, chance) in QualityChances)
        {
            if (roll < chance * (chapter - 1) + chance)
            {
                return quality;
            }
        }

        return Quality.Common;
    }

    private static string DescribeEffect(string format, AttributeType type, float fraction) =>
        SmartFormatter.Format(format, AttributeUtility.GetAttrName(type), fraction * 100f);

    private static List<DrEquipment> RowsForCurrentLevel()
    {
        int level = GameSaveMgr.Instance.Data.MainLine.Level;
        return [.. Tables.TbEquipment.DataList.Where(row => IsLevelInRange(level, row.LevelRange))];
    }

    private static EquipmentData Roll(List<DrEquipment> candidates)
    {
        var piece = ItemUtility.CreateItem<EquipmentData>(candidates[MersenneTwister.Instance.Next(candidates.Count)].Id);
        piece.ItemQuality = DetermineEquipmentQuality();
        return piece;
    }
}
