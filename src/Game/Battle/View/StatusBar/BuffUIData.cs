namespace GameLogic;

/// <summary>What one buff icon shows: a unit's buffs of one id, represented by the one closest to running out.</summary>
public sealed class BuffUIData(BuffBase buff)
{
    public BuffBase Buff { get; private set; } = buff;
    public int StackCount { get; private set; } = 1;

    /// <summary>Brings the entries, by buff id, in line with a unit's buffs; those that stay keep their places.</summary>
    public static void Regroup(List<BuffBase> buffs, OrderedDictionary<int, BuffUIData> entries)
    {
        foreach (var buff in buffs)
        {
            if (!buff.BuffData.ShowIcon)
            {
                continue;
            }

            if (!entries.TryGetValue(buff.BuffData.Id, out var entry))
            {
                entries.Add(buff.BuffData.Id, new BuffUIData(buff));
                continue;
            }

            entry.StackCount = CountOf(buffs, buff.BuffData.Id);
            if (!buffs.Contains(entry.Buff) || entry.Buff.Progress < buff.Progress)
            {
                entry.Buff = buff;
            }
        }

        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (CountOf(buffs, entries.GetAt(i).Key) == 0)
            {
                entries.RemoveAt(i);
            }
        }
    }

    private static int CountOf(List<BuffBase> buffs, int id) => buffs.Count(buff => buff.BuffData.Id == id);
}
