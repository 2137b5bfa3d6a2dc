namespace GameLogic;

/// <summary>Rolls affixes for forging and for rival teams.</summary>
public static class AffixUtility
{
    public static AffixData CreateRandomAffix()
    {
        var rows = ConfigSystem.Instance.Tables.TbAffix.DataList;
        return new AffixData(rows[MersenneTwister.Instance.Next(rows.Count)].Id);
    }
}
