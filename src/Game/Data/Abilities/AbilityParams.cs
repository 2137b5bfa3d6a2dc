namespace GameLogic;

/// <summary>What skills, affixes and research share: parameter lists by level, and descriptions filled from them.</summary>
internal static class AbilityParams
{
    /// <summary>Stands for the level or the points that the ability has now.</summary>
    public const int Current = -1;

    private const string MaxedText = "技能已达到最高级";

    /// <summary>The non-empty columns of a row, which are its levels in order.</summary>
    public static IReadOnlyList<IReadOnlyList<float>> Levels(params IReadOnlyList<float>[] columns) =>
        [.. columns.Where(column => column.Count > 0)];

    public static IReadOnlyList<float> At(IReadOnlyList<IReadOnlyList<float>> levels, int level) =>
        level >= 1 && level <= levels.Count ? levels[level - 1] : [];

    public static string Describe(string description, IReadOnlyList<float> values) =>
        values.Count == 0 ? MaxedText : Fill(description, values);

    public static string Fill(string description, IEnumerable<float> values) =>
        SmartFormatter.SmartFormat(description, values.Cast<object>().ToArray());

    /// <summary>The lasting gain of an ability that names an attribute: its first parameter.</summary>
    public static AttrStats? AttrGain(AttributeType type, IReadOnlyList<float> values) =>
        type == AttributeType.None || values.Count == 0 ? null : AttributeUtility.GetAttrStats(type, values[0]);
}
