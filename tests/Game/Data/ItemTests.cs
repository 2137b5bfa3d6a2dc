/*
 * Checks how items are created, stored, merged, dismantled and paid out, and how mails, camp
 * unlocks and quests turn table rows into what the player sees. xUnit builds the class anew for
 * each test case, so the field starts a game at camp level 20 before the test body runs and
 * Dispose ends it. The tests then call the static utilities and read the configuration tables
 * through ConfigSystem.Instance. Many expected ids, amounts and texts are literals that follow the
 * table rows, so a change to those rows can fail a test here.
 */
namespace Quorvane.Tests;

public sealed class ItemTests : IDisposable
{
    private const int Sword = 15000;
    /// <summary>
    /// No item row has this id, so an entry that carries it has to drop out of a reward list.
    /// </summary>
    private const int UnknownId = 77;

    private readonly RulesOnlyGame _game = RulesOnlyGame.Start(Saves.AtCampLevel(20));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryItemOfTheTablesComesBackFromTheArchiveAsItWas()
    {
        var items = ConfigSystem.Instance.Tables.TbItem.DataList.Select(row => ItemUtility.CreateItem(row.Id, 3)!).ToList();
        var loaded = ArchiveJsonHelper.ToObject<List<ItemData>>(ArchiveJsonHelper.ToJson(items))!;

        // Guards the comparison below: it says little unless the list still holds items of eight
        // different classes.
        Assert.Equal(8, items.DistinctBy(item => item.GetType()).Count());
        Assert.Equal(items.Select(Describe), loaded.Select(Describe));

        // The runtime type is part of the tuple, so an item that came back as plain ItemData would
        // differ even with equal fields.
        static object Describe(ItemData item) =>
            (item.GetType(), item.Name, item.ItemQuality, item.Count, (item as AlchemyRecipeData)?.PotionDescription);
    }

    [Fact]
    public void RewardListsLeaveOutUnknownIdsAndMergeStacksIntoCopies()
    {
        var items = ItemUtility.CreateItems([new(10000, 100), new(Sword, 1), new(UnknownId, 1), new(10000, 50), new(Sword, 1)]);
        var combined = ItemUtility.CombineItems([.. items, null, new ItemData(UnknownId)]);

        // The stacks of 100 and 50 become 150 at the place of the first, while the two swords stay
        // separate entries.
        Assert.Equal([(10000, 150), (Sword, 1), (Sword, 1)], Amounts(combined));
        // The source list keeps 100 and 50, so the sum went into a copy; an item that needed no
        // merging is passed on as the same object.
        Assert.Equal([100, 1, 50, 1], items.Select(item => item.Count));
        Assert.Same(items[1], combined[1]);
    }

    [Fact]
    public void APieceAddsUpItsQualityLevelAndGems()
    {
        var gem = new GemData((int)ItemID.AttackGem) { Level = 3 };
        var piece = new EquipmentData(Sword) { ItemQuality = Quality.Mythic, Level = 11, GemDatas = [gem] };

        // The gem's share is added after the base attack is multiplied: a base of 100 and a gem
        // value of 10 would give 400 + 12 = 412.
        Assert.Equal(piece.BaseAttrStats.Attack * 2 * 2 + gem.Value * 1.2, piece.GetTotalAttrStats().Attack, precision: 5);
        // Taken while the piece is still at level 11; the increment then makes it 12, and the two
        // results must match exactly, without a tolerance.
        var preview = piece.SimulateLevelUp(12);
        piece.Level++;
        Assert.Equal(preview.Attack, piece.GetTotalAttrStats().Attack);
    }

    [Fact]
    public void DismantlingReturnsEverythingAndRecastingOnlyWhatWasPutIn()
    {
        var (upgradeMat, gemId, forgeMat) = ((int)ItemID.EquipmentUpgradeMat, (int)ItemID.AttackGem, (int)ItemID.EquipmentForgeMat);
        var piece = new EquipmentData(Sword) { ItemQuality = Quality.Hongmeng };
        Assert.Empty(piece.GetDismantleItemDatas(isContainEquip: false));
        Assert.Equal([(upgradeMat, 300), (forgeMat, 25)], Amounts(piece.GetDismantleItemDatas(isContainEquip: true)));

        (piece.Level, piece.AffixData) = (3, AffixUtility.CreateRandomAffix());
        piece.GemDatas.Add(new GemData(gemId) { Level = 3 });
        Assert.Equal([(upgradeMat, 21), (gemId, 4)], Amounts(piece.GetDismantleItemDatas(isContainEquip: false)));
        // The 321 is 300 for the piece plus the 21 put in. The forge material rises from 25 to
        // 100, yet is absent from the list without the piece.
        Assert.Equal([(upgradeMat, 321), (gemId, 4), (forgeMat, 100)], Amounts(piece.GetDismantleItemDatas(isContainEquip: true)));
    }

    [Fact]
    public void RandomItemsFitWhatWasAskedFor()
    {
        _game.Data.MainLine.Level = 450;
        // A range of one number has a lower bound alone; with two numbers, 450 must lie between
        // them.
        Assert.All(EquipmentUtility.CreateRandomEquipmentDatas(50)!, piece =>
            Assert.True(piece.LevelRange[0] <= 450 && (piece.LevelRange is [_] || piece.LevelRange[1] >= 450)));
        Assert.Null(EquipmentUtility.CreateRandomEquipmentData(EquipmentType.Ring));

        var gems = GemUtility.CreateRandomGemDatas(100);
        Assert.Equal((3, 100), (gems.Count, gems.Sum(gem => gem.Count)));
        Assert.All(GlyphUtility.CreateRandomGlyphDatas(Quality.Rare, 20), glyph => Assert.Equal(Quality.Rare, glyph.ItemQuality));
        Assert.Equal(Quality.Hongmeng, new GlyphData(GlyphUtility.GetRandomNextQualityGlyphId(Quality.Mythic)).ItemQuality);
        // At the top quality there is no next one, and -1 comes back in place of an id.
        Assert.Equal(-1, GlyphUtility.GetRandomNextQualityGlyphId(Quality.Hongmeng));
    }

    [Fact]
    public void VouchersArePaidLargestFirstAndTheRestIsDropped()
    {
        Assert.Equal([(12005, 1), (12004, 1), (12000, 4)], Amounts(VoucherUtility.ConvertVoucherToItemDataList(1003)));
        // Five is too little for a single voucher, which gives an empty list and not null.
        Assert.Empty(VoucherUtility.ConvertVoucherToItemDataList(5));
    }

    [Fact]
    public void AMailNeverSharesItsAttachmentsWithItsRow()
    {
        var row = ConfigSystem.Instance.Tables.TbMail.DataList.First(mail => mail.ItemList.Count > 0);
        int attachments = row.ItemList.Count;
        // The changed title goes into the JSON, but the loaded mail must show the row's title
        // again.
        var loaded = ArchiveJsonHelper.ToObject<MailData>(ArchiveJsonHelper.ToJson(new MailData(row.Id) { Title = "旧标题" }))!;

        // Json.NET by default adds to a list that an object already holds. If that were the row's
        // own list, its count would grow with each load.
        Assert.Equal((row.Title, attachments, attachments), (loaded.Title, loaded.ItemDatas.Count, row.ItemList.Count));
        Assert.NotSame(row.ItemList, loaded.ItemList);
    }

    [Fact]
    public void ACampLevelUpNamesWhatItOpenedAndAnnouncesTheBuildings()
    {
        var buildings = new List<int>();
        GameEvent.AddEventListener(ICampLogicEvent_Event.OnBuildingUnlock, buildings.Add);
        string cave = new BuildingData((int)BuildingID.TreasureCave).Name;

        Assert.Empty(FeatureUtility.GetUnlockedFeatures(10, 14));
        Assert.Equal(["心魔之塔", cave, "宝石镶嵌", "宝石升级"], FeatureUtility.GetUnlockedFeatures(14, 15));
        Assert.Equal([(int)BuildingID.TreasureCave], buildings);
        // This wider span takes in level 15 again and would announce its building a second time,
        // so the check of the collected buildings comes first.
        Assert.Equal(4 + 8 + 7, FeatureUtility.GetUnlockedFeatures(4, 60).Count);
    }

    /// <summary>
    /// The game stands at camp level 20, below the 25 and 35 that the two toasts name; a null means
    /// that no window is requested.
    /// </summary>
    [Theory]
    [InlineData(QuestConditionType.GainRandomShop, "RandomShopWindow")]
    [InlineData(QuestConditionType.WatchAd, "PrivilegeCardWindow")]
    [InlineData(QuestConditionType.RivalTowerLevel, "AdventureWindow")]
    [InlineData(QuestConditionType.GainHerb, "营地35级解锁")]
    [InlineData(QuestConditionType.MysticRealmCount, "营地25级解锁")]
    [InlineData(QuestConditionType.MainLineLevel, null)]
    public void AQuestLeadsToItsScreenOrSaysWhenThatOpens(QuestConditionType condition, string? expected)
    {
        string? shown = null;
        GameModule.UI.ShowRequested += (window, userDatas) => shown = userDatas is [string toast, ..] ? toast : window.Name;
        new QuestData(ConfigSystem.Instance.Tables.TbQuest.DataList.First(row => row.ConditionType == condition).Id).GoToDoQuest();

        Assert.Equal(expected, shown);
    }

    [Theory]
    [InlineData(10000, "升级勇者5次")]
    [InlineData(30100, "主线推进至第1章1-6")]
    [InlineData(30301, "心魔之塔到达第6层")]
    [InlineData(50018, "秘境冒险解锁难度6")]
    public void AQuestNamesTheLevelItAsksForOrElseItsTarget(int questId, string description) =>
        Assert.Equal(description, new QuestData(questId).GetFormattedDescription());

    /// <summary>
    /// Keeps order and duplicates, so comparisons through it also fix the order of the items.
    /// </summary>
    private static List<(int Id, long Count)> Amounts(List<ItemData> items) => [.. items.Select(item => (item.Id, item.Count))];
}
