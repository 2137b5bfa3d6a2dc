namespace GameLogic;

/// <summary>The digging game: the grid of soil and stone, the hammers, and where auto-dig strikes next.</summary>
public sealed class TreasureHuntRep : Repository
{
    /// <summary>Seconds for one hammer to come back.</summary>
    public const int AddHammerInterval = 120;

    public const int MaxHammerCount = 251;
    public const int GridRows = 9;
    public const int GridColumns = 6;

    private const int CellCount = GridRows * GridColumns;
    private const int VisibleCellCount = CellCount - GridColumns;
    private const double BombBelow = 0.005;
    private const double ItemBelow = 0.155;
    private const double StoneBelow = 0.305;

    private static readonly OrderedDictionary<string, ItemID[]> ItemGroups = new()
    {
        ["金币"] = [ItemID.Gold],
        ["钻石"] = [ItemID.Diamond],
        ["雕文"] = [ItemID.RandomGlyph],
        ["宝石"] = [ItemID.AttackGem, ItemID.DefenseGem, ItemID.HealthGem],
        ["宝藏"] = [ItemID.RandomTreasure],
        ["幸运草"] = [ItemID.LuckyClover],
        ["神铸之锤"] = [ItemID.EquipmentForgeMat],
    };

    /// <summary>How many rows have scrolled away. Deeper layers hold more.</summary>
    public int Layer;

    public int HammerCount;
    public long LastAddHammerTime;

    /// <summary>The cells, row by row from the top. The last row is out of sight.</summary>
    public readonly List<TreasureHuntData> Treasures = [];

    /// <summary>The groups of <see cref="AllItemDict"/> that auto-dig aims for.</summary>
    public readonly List<string> FilterItemNames = [];

    public IReadOnlyDictionary<string, ItemID[]> AllItemDict => ItemGroups;

    public bool IsInInvisibleRow(int index) => index is >= VisibleCellCount and < CellCount;

    public bool IsInVisibleLastRow(int index) => index is >= VisibleCellCount - GridColumns and < VisibleCellCount;

    public int CalculateDistance(int start, int end) =>
        Math.Abs(end / GridColumns - start / GridColumns) + Math.Abs(end % GridColumns - start % GridColumns);

    public void InitializeTreasureGrid()
    {
        Treasures.Clear();
        for (var index = 0; index < CellCount; index++)
            Treasures.Add(index < GridColumns ? EmptyCell(TreasureHuntBlockType.None) : CreateRandomTreasureHuntData());
        UpdateClickableStatus();
    }

    public TreasureHuntData CreateRandomTreasureHuntData() => Dice.NextDouble() switch
    {
        < BombBelow => new TreasureHuntData(TreasureHuntBlockType.Soil, 0, 0) { HasBomb = true },
        < ItemBelow => CreateItemCell(),
        < StoneBelow => EmptyCell(TreasureHuntBlockType.Stone),
        _ => EmptyCell(TreasureHuntBlockType.Soil),
    };

    /// <summary>Only a cell next to a dug one can be hit.</summary>
    public void UpdateClickableStatus()
    {
        for (var index = 0; index < Treasures.Count; index++)
        {
            var column = index % GridColumns;
            Treasures[index].IsClickable = Treasures[index].Health > 0
                && (IsDug(index - GridColumns)
                    || IsDug(index + GridColumns)
                    || (column > 0 && IsDug(index - 1))
                    || (column < GridColumns - 1 && IsDug(index + 1)));
        }
    }

    public void RemoveFirstRowAndAddNewRow()
    {
        Layer++;
        if (Treasures.Count >= GridColumns)
            Treasures.RemoveRange(0, GridColumns);
        for (var column = 0; column < GridColumns; column++)
            Treasures.Add(CreateRandomTreasureHuntData());
        UpdateClickableStatus();
    }

    /// <summary>Makes sure that the player has something in sight to hit. A scroll made for that is not a layer dug.</summary>
    public void ValidateClickableBlocks()
    {
        UpdateClickableStatus();
        var firstClickable = Treasures.FindIndex(cell => cell.IsClickable);
        if (Treasures.Count != CellCount || firstClickable < 0)
        {
            InitializeTreasureGrid();
        }
        else if (IsInInvisibleRow(firstClickable))
        {
            RemoveFirstRowAndAddNewRow();
            Layer--;
        }
    }

    /// <summary>The cell nearest to the first bomb or wanted item, else the deepest one; -1 when none can be hit.</summary>
    public int GetRecommendedClickIndex()
    {
        var standing = Enumerable.Range(0, Math.Min(Treasures.Count, VisibleCellCount))
            .Where(index => Treasures[index].Health > 0)
            .ToList();
        var clickable = standing.FindAll(index => Treasures[index].IsClickable);
        if (clickable.Count == 0)
            return -1;

        var target = standing.FirstOrDefault(index => IsWanted(Treasures[index]), -1);
        return target < 0 ? clickable[^1] : clickable.MinBy(index => CalculateDistance(index, target));
    }

    /// <summary>The clock keeps running while the hammers are full, so nothing is saved up beyond them.</summary>
    public void TryAutoAddHammer()
    {
        var refills = (Now - LastAddHammerTime) / AddHammerInterval;
        if (refills < 1)
            return;
        HammerCount = (int)Math.Min(HammerCount + refills, MaxHammerCount);
        LastAddHammerTime += refills * AddHammerInterval;
    }

    public int GetNextHammerCountdown()
    {
        var elapsed = Now - LastAddHammerTime;
        return (int)(AddHammerInterval - (elapsed < AddHammerInterval ? elapsed : elapsed % AddHammerInterval));
    }

    protected override void Initialize()
    {
        HammerCount = MaxHammerCount;
        LastAddHammerTime = Now;
        InitializeTreasureGrid();
        FilterItemNames.Clear();
        FilterItemNames.AddRange(ItemGroups.Keys);
    }

    private TreasureHuntData CreateItemCell()
    {
        var drop = TreasureHuntLootUtility.CreateLootTable(Layer).GetRandomDropItem();

        // The first grid is drawn before there is a pavilion to ask.
        var isWorthless = drop.ItemID == (int)ItemID.RandomTreasure && IsInit && !Game.TreasurePavilion.HasNotAcquiredTreasures();
        return isWorthless
            ? EmptyCell(TreasureHuntBlockType.Soil)
            : new TreasureHuntData(TreasureHuntBlockType.Soil, drop.ItemID, drop.ItemCount);
    }

    private static TreasureHuntData EmptyCell(TreasureHuntBlockType blockType) => new(blockType, 0, 0);

    private bool IsDug(int index) => index >= 0 && index < Treasures.Count && Treasures[index].Health <= 0;

    private bool IsWanted(TreasureHuntData cell) =>
        cell.HasBomb || FilterItemNames.Any(name => ItemGroups.TryGetValue(name, out var ids) && ids.Contains((ItemID)cell.ItemId));
}
