namespace Quorvane.Dev;

/// <summary>What must be true of a game's state whatever the player did.</summary>
public static class SaveAudit
{
    /// <summary>Saves the running game and lists what is wrong with it: negative balances, broken numbers, a lossy reload.</summary>
    public static IEnumerable<string> Run()
    {
        var saves = GameSaveMgr.Instance;
        var money = saves.Data.Resource;
        if (Math.Min(Math.Min(money.Gold, money.Diamond), Math.Min(money.Voucher, money.HeroExp)) < 0)
            yield return $"A balance is negative: {ArchiveJsonHelper.ToJson(money)}";

        foreach (var stack in saves.Data.Inventory.Items.Where(item => item.Count <= 0))
            yield return $"The bag holds {stack.Count} of item {stack.Id}.";

        if (!saves.SaveToArchiveFile())
            yield return "The game could not be saved.";

        var stored = ArchiveJsonHelper.ToJson(saves.Data);
        foreach (var broken in new[] { "NaN", "Infinity" }.Select(word => stored.IndexOf(word, StringComparison.Ordinal)))
        {
            if (broken >= 0)
                yield return $"A stored number is broken: {Around(stored, broken)}";
        }

        var (reloaded, fault) = ReadBack(saves);
        if (fault != null)
        {
            yield return $"The save cannot be read back: {fault}";
        }
        else if (reloaded != stored)
        {
            var at = stored.AsSpan().CommonPrefixLength(reloaded);
            yield return $"The save reloads differently: {Around(stored, at)} became {Around(reloaded, at)}";
        }
    }

    /// <summary>The archive as it reloads, or why it does not: the caller notes that with the moves that led to it.</summary>
    private static (string Json, string? Fault) ReadBack(GameSaveMgr saves)
    {
        try
        {
            return (ArchiveJsonHelper.ToJson(saves.LoadFromArchiveFile()), null);
        }
        catch (Exception error)
        {
            return ("", $"{error.GetType().Name}: {error.Message}");
        }
    }

    private static string Around(string json, int index) => json[Math.Max(0, index - 120)..Math.Min(json.Length, index + 40)];
}
