namespace GameLogic;

/// <summary>The rows that describe a piece's own attributes: those of its quality and level, without its gems.</summary>
internal static class EquipAttributeRows
{
    /// <summary>Every kind of piece has two of attack, defence and health.</summary>
    public const int Count = 2;

    private static readonly (string Name, AttributeType Type)[] MainAttributes =
        [("攻击", AttributeType.Attack), ("防御", AttributeType.Defense), ("生命值", AttributeType.Health)];

    public static List<AttributeChangeRowData> Of(EquipmentData piece, bool withNextLevel)
    {
        // In this order: the simulation works from the stats as last computed.
        var now = WithoutGems(piece.GetTotalAttrStats(), piece);
        var next = WithoutGems(piece.SimulateLevelUp(piece.Level + 1), piece);
        return [.. MainAttributes.Where(attribute => now[attribute.Type] > 0).Select(attribute => new AttributeChangeRowData
        {
            AttrName = attribute.Name,
            AttrValue1 = now[attribute.Type],
            AttrValue2 = next[attribute.Type],
            IsShowChange = withNextLevel,
        })];
    }

    private static AttrStats WithoutGems(AttrStats total, EquipmentData piece)
    {
        var own = new AttrStats(total);
        own.Subtract(piece.GetGemAttribute());
        return own;
    }
}
