namespace GameLogic;

/// <summary>The draw that herb and alchemy chests share: something new to learn, something already known, or a bottle.</summary>
internal static class WorkshopChest
{
    private const double DiscoveryBelow = 0.1;
    private const double ProductBelow = 0.4;

    /// <summary>One item for each id that was drawn, in the order in which they first came up.</summary>
    public static List<ItemData> Open(long count, List<int> discoveryIds, List<int> productIds)
    {
        var dice = MersenneTwister.Instance;
        var drawn = new OrderedDictionary<int, long>();
        for (var i = 0L; i < count; i++)
        {
            var candidates = dice.NextDouble() switch
            {
                < DiscoveryBelow => discoveryIds,
                < ProductBelow => productIds,
                _ => null,
            };
            var id = candidates is [_, ..] ? candidates[dice.Next(candidates.Count)] : (int)ItemID.EmptyBottle;
            drawn[id] = drawn.GetValueOrDefault(id) + 1;
        }

        return [.. drawn.Select(entry => ItemUtility.CreateItem(entry.Key, entry.Value)).OfType<ItemData>()];
    }
}
