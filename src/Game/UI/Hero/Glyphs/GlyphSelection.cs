namespace GameLogic;

/// <summary>How many glyphs the player has picked from which stacks of the bag, in the order of first picking.</summary>
public sealed class GlyphSelection
{
    private readonly OrderedDictionary<ItemData, long> _selectedItemDatas = [];

    /// <summary>The one quality of everything picked; none while nothing is.</summary>
    public Quality Quality => _selectedItemDatas.Count > 0 ? _selectedItemDatas.GetAt(0).Key.ItemQuality : Quality.None;

    public long Total => _selectedItemDatas.Values.Sum();

    public long CountOf(ItemData stack) => _selectedItemDatas.GetValueOrDefault(stack);

    /// <summary>Picks that many more, as far as the stack has them.</summary>
    public void Add(ItemData stack, long count = 1) => _selectedItemDatas[stack] = Math.Min(CountOf(stack) + count, stack.Count);

    public void RemoveOne(ItemData stack)
    {
        if (CountOf(stack) > 1)
            _selectedItemDatas[stack]--;
        else
            _selectedItemDatas.Remove(stack);
    }

    public void Clear() => _selectedItemDatas.Clear();

    /// <summary>Picks exactly that many more from the stacks, the first ones first, or nothing when they hold too few.</summary>
    public bool TryAddFrom(IReadOnlyList<ItemData> stacks, long count)
    {
        if (stacks.Sum(stack => Math.Min(Unpicked(stack), count)) < count)
            return false;

        foreach (var stack in stacks)
        {
            var taken = Math.Min(Unpicked(stack), count);
            if (taken > 0)
                Add(stack, taken);
            count -= taken;
        }

        return true;
    }

    /// <summary>Takes that many of the picked glyphs out of the bag, the first picked first, and raises no event.</summary>
    public void Consume(long count)
    {
        foreach (var (stack, picked) in _selectedItemDatas)
        {
            // Asking the bag for none of a stack would take all of it.
            if (count <= 0)
                break;
            var taken = Math.Min(picked, count);
            GameSaveMgr.Instance.Data.Inventory.RemoveItem(stack, taken, isSendEvent: false);
            count -= taken;
        }
    }

    private long Unpicked(ItemData stack) => stack.Count - CountOf(stack);
}
