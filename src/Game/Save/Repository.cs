using System.Runtime.Serialization;

namespace GameLogic;

/// <summary>The state and rules of one feature. Its public fields are stored in the game archive; nothing else is.</summary>
public abstract class Repository
{
    public bool IsInit;

    /// <summary>The live archive. Out of bounds for <see cref="Initialize"/> and <see cref="OnDeserialized"/>.</summary>
    protected static GameSaveData Game => GameSaveMgr.Instance.Data;

    protected static Tables Tables => ConfigSystem.Instance.Tables;

    protected static MersenneTwister Dice => MersenneTwister.Instance;

    /// <summary>Unix seconds, by network time.</summary>
    protected static long Now => DateTimeUtility.NowTimeStamp;

    public void TryInit()
    {
        if (IsInit)
            return;
        Initialize();
        IsInit = true;
    }

    /// <summary>Fills in the starting state, once in the life of an archive.</summary>
    protected virtual void Initialize()
    {
    }

    /// <summary>Runs when the repository has been read: the place to pick up rows that are new in the tables.</summary>
    protected virtual void OnDeserialized()
    {
    }

    /// <summary>Starts a new period under the key when that many game days have begun since the last one started.</summary>
    protected static bool TryBeginPeriod(string key, int days = 1)
    {
        if (!DateTimeUtility.IsCanResetTask(key, days))
            return false;
        DateTimeUtility.ResetTaskTime(key);
        return true;
    }

    protected static string FormatTimeToNextPeriod(string key, int days = 1) =>
        DateTimeUtility.FormatTimeSpanDetailed(DateTimeUtility.GetTimeToResetTask(key, days));

    /// <summary>Appends a new entry, in the given order, for each id that the list does not hold yet.</summary>
    protected static void AddMissing<T>(List<T> entries, IEnumerable<int> ids, Func<T, int> idOf, Func<int, T> create)
    {
        var known = entries.Select(idOf).ToHashSet();
        entries.AddRange(ids.Where(known.Add).Select(create));
    }

    protected static T PickAny<T>(IReadOnlyList<T> candidates) => candidates[Dice.Next(candidates.Count)];

    protected static void Toast(string text) => FlashTextWindow.Show(text, 1f);

    [OnDeserialized]
    private void AfterRead(StreamingContext context) => OnDeserialized();
}
