/*
 * Pairs a deposit's amount and start time with the period and daily rate looked up by plan id, and
 * derives the yearly rate and the time left from them.
 */
using System.Runtime.Serialization;

namespace GameLogic;

/// <summary>A plan of the diamond bank and what is deposited in it.</summary>
public sealed class DiamondStoragePlan
{
    private const int DaysPerYear = 365;

    public int Id;
    public long StoredDiamond;

    /// <summary>Unix seconds of the deposit.</summary>
    public long StartTime;

    public DiamondStoragePlan(int id)
    {
        Id = id;
        LoadDataFromDataTable();
    }

    public int PeriodDays { get; private set; }
    public float DayRate { get; private set; }

    /// <summary>
    /// The daily rate is compounded, not multiplied by 365: a DayRate of 0.001 gives about 0.44,
    /// not 0.365. A rate of zero or less yields 0.
    /// </summary>
    public double AnnualRate => DayRate <= 0 ? 0 : Math.Pow(1f + DayRate, DaysPerYear) - 1;
    public bool IsStored => StoredDiamond > 0;

    /// <summary>Seconds until the deposit matures.</summary>
    public long RemainingTime =>
        IsStored ? Math.Max(0, StartTime + PeriodDays * TimeSpan.SecondsPerDay - DateTimeUtility.NowTimeStamp) : 0;

    public void LoadDataFromDataTable()
    {
        if (ConfigSystem.Instance.Tables.TbDiamondStoragePlan.GetOrDefault(Id) is not { } row)
        {
            return;
        }

        PeriodDays = row.PeriodDays;
        DayRate = row.DayRate;
    }

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => LoadDataFromDataTable();
}
