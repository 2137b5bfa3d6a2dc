namespace GameLogic;

/// <summary>What quests and achievements have in common.</summary>
internal static class TaskRules
{
    /// <summary>Lists show what can be claimed first, then what is in progress, then what is done.</summary>
    public static int SortKey(bool isCompleted, bool isClaimed) => (isCompleted, isClaimed) switch
    {
        (true, false) => 0,
        (false, _) => 1,
        (true, true) => 2,
    };

    /// <summary>Progress after a report, which may be far larger than 32 bits hold, kept between 0 and the target.</summary>
    public static int Advance(int progress, long amount, int target) =>
        (int)Math.Clamp(Saturating.Add(progress, amount), 0, target);
}
