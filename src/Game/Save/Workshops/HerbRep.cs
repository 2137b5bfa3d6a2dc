/*
 * Holds two saved lists: seeds with an unlocked flag, and soil bins that report their own state.
 * Both are filled for a new save and checked again after loading. Acquiring a seed item unlocks
 * its seed, which moves it from the locked ids to the known herb ids that the chest and the random
 * picks draw from. Queries about planting and harvest go through the bins.
 */
namespace GameLogic;

/// <summary>The herb garden: the seeds that the player knows and the nine soil bins.</summary>
public sealed class HerbRep : Repository
{
    /// <summary>Seconds from planting to harvest.</summary>
    public const int HerbMatureTime = HerbSoilBinData.GrowSeconds;

    public const int SoilBinCount = 9;

    private const long SoilBinPriceUnit = 100_000;

    public readonly List<HerbSeedData> HerbSeedDatas = [];
    public readonly List<HerbSoilBinData> HerbSoilBinDatas = [];

    public void OnHerbSeedItemAcquired(ItemData itemData)
    {
        if (GetHerbSeedDataById(itemData.Id) is { } seed)
            seed.IsUnlocked = true;
    }

    public HerbSeedData? GetHerbSeedDataById(int id) => HerbSeedDatas.Find(seed => seed.Id == id);

    public List<HerbSeedData> GetUnlockedHerbSeedDatas() => HerbSeedDatas.FindAll(seed => seed.IsUnlocked);

    /// <summary>
    /// Index 0 costs 100,000, since Max keeps it from being free; index 1 costs 200,000 and index
    /// 8, the last, 1,600,000.
    /// </summary>
    public long GetUnlockHerbSoilBinCost(int index) => Math.Max(1, 2 * index) * SoilBinPriceUnit;

    public IEnumerable<HerbSoilBinData> GetBinsByState(HerbSoilBinState state) =>
        HerbSoilBinDatas.Where(bin => bin.GetState() == state);

    /// <summary>
    /// Planting needs both a bin that can take a seed and a known seed, so a free bin alone gives
    /// false.
    /// </summary>
    public bool HasAvailableSoilBin() =>
        HerbSoilBinDatas.Exists(bin => bin.IsPlantable) && HerbSeedDatas.Exists(seed => seed.IsUnlocked);

    public bool HasMatureHerb() => HerbSoilBinDatas.Exists(bin => bin.IsMature);

    /// <summary>A seed among the contents is unlocked only when it is granted, so one batch may hold it twice.</summary>
    public List<ItemData> CreateHerbTreasureChestItemDatas(long count) =>
        WorkshopChest.Open(count, LockedSeedIds(), KnownHerbIds());

    public int GetRandomUnlockedHerbId() => KnownHerbIds() is [_, ..] ids ? PickAny(ids) : 0;

    /// <summary>
    /// Returns a seed id, while GetRandomUnlockedHerbId returns the id of the herb; 0 means that no
    /// seed is left to learn.
    /// </summary>
    public int GetRandomNotUnlockedHerbSeedId() => LockedSeedIds() is [_, ..] ids ? PickAny(ids) : 0;

    protected override void Initialize()
    {
        InitializeHerbSeedDatas();
        InitializeHerbSoilBinDatas();
    }

    protected override void OnDeserialized() => Initialize();

    private void InitializeHerbSeedDatas() =>
        AddMissing(HerbSeedDatas, Tables.TbHerbSeed.DataList.Select(row => row.Id), seed => seed.Id, id => new HerbSeedData(id));

    private void InitializeHerbSoilBinDatas()
    {
        // Runs after loading too, so bins from the save are kept as they are; only an empty list
        // gets the nine new ones, with indexes 0 to 8.
        if (HerbSoilBinDatas.Count == 0)
            HerbSoilBinDatas.AddRange(Enumerable.Range(0, SoilBinCount).Select(index => new HerbSoilBinData { Index = index }));
    }

    private List<int> LockedSeedIds() => [.. HerbSeedDatas.Where(seed => !seed.IsUnlocked).Select(seed => seed.Id)];

    private List<int> KnownHerbIds() => GetUnlockedHerbSeedDatas().ConvertAll(seed => seed.HerbId);
}
