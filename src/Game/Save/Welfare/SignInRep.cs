namespace GameLogic;

/// <summary>The sign-in track: seven steps, one a game day, in order. A missed day does not break it.</summary>
public sealed class SignInRep : Repository
{
    public const int TotalDays = 7;
    public const string LastSignInDateKey = "LastSignInDate";

    private static readonly ItemAmount[] Rewards =
    [
        new(ItemID.Voucher6), new(ItemID.Voucher30), new(ItemID.Voucher68), new(ItemID.Voucher128),
        new(ItemID.Voucher328), new(ItemID.Voucher648), new(ItemID.HeroExpPack24H),
    ];

    /// <summary>An array, which loading replaces; it would append to a list.</summary>
    public bool[] SignInRecords = new bool[TotalDays];

    private List<ItemData>? _signInRewardItems;

    /// <summary>The first step that is not signed; 0 when all are.</summary>
    private int NextStep => Array.IndexOf(SignInRecords, false) + 1;

    private static bool IsNewDay => DateTimeUtility.IsCanResetTask(LastSignInDateKey, 1);

    public bool IsSignedIn(int day) => IsStep(day) && SignInRecords[day - 1];

    public bool CanSignIn(int day) => IsStep(day) && day == NextStep && IsNewDay;

    public bool CanSignIn() => CanSignIn(NextStep);

    public bool SignIn(int day)
    {
        if (!CanSignIn(day))
            return false;
        SignInRecords[day - 1] = true;
        DateTimeUtility.ResetTaskTime(LastSignInDateKey);
        Game.Inventory.AddItemAndDisplayReward(Rewards[day - 1].Create());
        Game.ReportDeed(QuestConditionType.ClaimSignIn, AchievementConditionType.ClaimSignIn);
        return true;
    }

    public void TryResetWeeklySignIn()
    {
        if (NextStep == 0 && IsNewDay)
            Array.Clear(SignInRecords);
    }

    public string GetResetDailySignInTime() => FormatTimeToNextPeriod(LastSignInDateKey);

    public ItemData? GetSignInRewardItem(int day) => IsStep(day) ? GetSignInRewardItems()[day - 1] : null;

    /// <summary>Shared objects, for display only.</summary>
    public List<ItemData> GetSignInRewardItems() => _signInRewardItems ??= ItemAmount.CreateAll(Rewards);

    protected override void OnDeserialized() => Array.Resize(ref SignInRecords, TotalDays);

    private static bool IsStep(int day) => day is >= 1 and <= TotalDays;
}
