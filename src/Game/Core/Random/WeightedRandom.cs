namespace GameLogic;

/// <summary>Draws one element of a list by weight.</summary>
public static class WeightedRandom
{
    /// <summary>When no weight is hit (all are zero, say) the last item is returned, whatever its weight.</summary>
    public static T GetRandomItem<T>(IReadOnlyList<T> items, Func<T, float> getWeight)
    {
        var total = 0f;
        for (var i = 0; i < items.Count; i++)
            total += UsableWeight(getWeight(items[i]));

        var roll = MersenneTwister.Instance.NextFloat(0, total);
        var reached = 0f;
        for (var i = 0; i < items.Count; i++)
        {
            reached += UsableWeight(getWeight(items[i]));
            if (roll < reached)
                return items[i];
        }

        return items[^1];
    }

    private static float UsableWeight(float weight) => weight > 0 ? weight : 0;
}
