/*
 * Keeps the attempts at a daily battle as items in the inventory, so counting, spending and
 * refilling them are inventory operations on KeyItemId. TryResetDailyAttempts does its work only
 * when TryBeginPeriod accepts the stored time key, and ends in OnDailyReset, where a subclass can
 * redraw what changes with the day.
 */
namespace GameLogic;

/// <summary>A battle whose attempts are keys in the bag, set back to five every day.</summary>
public abstract class DailyBattleRep : Repository
{
    public const int MaxDailyAttempts = 5;
    public const int MaxDailyAttemptsByAd = 5;

    public int WatchedAdCount;

    public abstract string GameplayName { get; }

    public abstract string MapSprite { get; }

    public abstract ItemID KeyItemId { get; }

    public abstract int[] RewardItemIds { get; }

    public abstract string LastResetDailyAttemptsTimeKey { get; }

    public long RemainingDailyAttempts => Game.Inventory.GetItemCount(KeyItemId);

    public bool CanWatchAd() => WatchedAdCount < MaxDailyAttemptsByAd;

    public void SubDailyAttempts() => Game.Inventory.RemoveItem(KeyItemId, 1);

    /// <summary>Keys never carry over, not even bought ones.</summary>
    public void TryResetDailyAttempts()
    {
        if (!TryBeginPeriod(LastResetDailyAttemptsTimeKey))
            return;
        WatchedAdCount = 0;
        // Emptying the count first makes the refill set it instead of adding to it: 8 keys left
        // become 0, then 5.
        Game.Inventory.RemoveItem(KeyItemId, RemainingDailyAttempts);
        Game.Inventory.AddItem(new ItemAmount(KeyItemId, MaxDailyAttempts).Create());
        OnDailyReset();
    }

    public string GetNextResetTimeFormatted() => FormatTimeToNextPeriod(LastResetDailyAttemptsTimeKey);

    protected virtual void OnDailyReset()
    {
    }
}
