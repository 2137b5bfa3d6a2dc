/*
 * Turns experience into camp levels and tells the player what each rise opens. AddCampExp does all
 * the work: it adds the experience, climbs as many levels as that pays for, and then announces the
 * whole climb once. Newly opened features are shown one by one by an asynchronous loop, which _cts
 * lets a later level-up cancel.
 */
namespace GameLogic;

/// <summary>The camp's level, which opens the game's features one after another.</summary>
public sealed class CampRep : Repository
{
    public const int MaxLevel = 100;

    private const int LevelUpSoundId = 80000;
    private const float AnnouncementIntervalSeconds = 3;

    public int Level;
    public long CurrentExp;
    public long NextExp;

    private CancellationTokenSource? _cts;

    /// <summary>
    /// The tiny addend keeps the division defined when NextExp is 0.
    /// </summary>
    public float CampLevelUpExpProgress => CurrentExp / (NextExp + 1e-9f);

    /// <summary>At the highest level experience keeps piling up.</summary>
    public void AddCampExp(long exp)
    {
        var oldLevel = Level;
        CurrentExp = Saturating.Add(CurrentExp, exp);
        while (Level < MaxLevel && CurrentExp >= NextExp)
        {
            Level++;
            // The cost of the level just completed is taken off before NextExp is replaced; the
            // remainder counts towards the next level.
            CurrentExp -= NextExp;
            NextExp = ExpUtility.CalculateCampLevelUpExp(Level);
        }

        if (Level > oldLevel)
            AnnounceLevelUp(oldLevel);
        GameEvent.Get<ICampLogicEvent>().OnAddCampExp();
    }

    protected override void Initialize()
    {
        Level = 1;
        CurrentExp = 0;
        NextExp = ExpUtility.CalculateCampLevelUpExp(Level);
    }

    private void AnnounceLevelUp(int oldLevel)
    {
        GameEvent.Get<ICampLogicEvent>().OnCampLevelUp(Level);
        Toast($"营地等级提升至 {Level} 级！");
        AudioUtility.PlaySound(LevelUpSoundId, false);

        // Takes both ends of the climb, so features of levels passed on the way are included.
        var features = FeatureUtility.GetUnlockedFeatures(oldLevel, Level);
        if (features.Count == 0)
            return;
        _cts?.Cancel();
        _cts = new CancellationTokenSource();
        ProcessMessagesAsync(new Queue<string>(features), _cts.Token).Forget();
    }

    /// <summary>Each loop has its own queue, so one that is cancelled takes only its own announcements with it.</summary>
    private static async Task ProcessMessagesAsync(Queue<string> messageQueue, CancellationToken token)
    {
        while (messageQueue.TryDequeue(out var feature))
        {
            // The wait comes first, so the first feature follows the level-up toast by three
            // seconds.
            await Tasks.DelayUnscaled(AnnouncementIntervalSeconds, token);
            Toast("解锁新功能：" + feature);
        }
    }
}
