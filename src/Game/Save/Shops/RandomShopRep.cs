namespace GameLogic;

/// <summary>The trade depot's twelve goods, and the refreshes that replace them.</summary>
public sealed class RandomShopRep : Repository
{
    /// <summary>Seconds between two free refreshes.</summary>
    public const int RefreshInterval = 21600;

    public const int GoodsCount = 12;
    public const int DailyAdRefreshCount = 2;
    public const string LastResetTodayAdRefreshCountKey = "LastResetTodayAdRefreshCount";

    private const float FirstDrawDelaySeconds = 1;

    public int TodayAdRefreshCount;
    public long LastManualRefreshTime;
    public readonly List<GoodsData> GoodsDatas = [];

    public bool CanManualRefresh => GetNextManualRefreshCountdown() == 0;

    public long GetNextManualRefreshCountdown() => Math.Max(0, LastManualRefreshTime + RefreshInterval - Now);

    public int GetRemainingAdRefreshCount() => DailyAdRefreshCount - TodayAdRefreshCount;

    /// <summary>A free refresh or one paid by an ad; nothing happens when that kind is not available.</summary>
    public void RefreshGoodsData(bool isManualRefresh)
    {
        if (isManualRefresh ? !CanManualRefresh : GetRemainingAdRefreshCount() <= 0)
            return;
        if (isManualRefresh)
            LastManualRefreshTime = Now;
        else
            TodayAdRefreshCount++;
        InternalRefreshGoodsData();
    }

    public void TryResetTodayAdRefreshCount()
    {
        if (TryBeginPeriod(LastResetTodayAdRefreshCountKey))
            TodayAdRefreshCount = 0;
    }

    internal void InternalRefreshGoodsData()
    {
        var random = Randomness.NewGenerator();
        GoodsDatas.Clear();
        for (var i = 0; i < GoodsCount; i++)
            GoodsDatas.Add(RandomShopOffers.At(random.Next(RandomShopOffers.TotalWeight)));
    }

    protected override void Initialize() => DelayInitializeGoodsData().Forget();

    /// <summary>A game that was closed in its very first second was saved before the first draw.</summary>
    protected override void OnDeserialized()
    {
        if (GoodsDatas.Count == 0)
            DelayInitializeGoodsData().Forget();
    }

    private async Task DelayInitializeGoodsData()
    {
        await Tasks.Delay(FirstDrawDelaySeconds);
        if (GoodsDatas.Count == 0)
            InternalRefreshGoodsData();
    }
}
