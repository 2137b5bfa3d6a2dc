namespace Quorvane.Dev;

/// <summary>
/// Every building of the camp, at its foot and at its far end: ten and a hundred recruited, a purchase in the trade depot,
/// and a part of the buildings' popups in each round.
/// </summary>
internal static class BuildingRoute
{
    private const int TenRecruits = 10;
    private const int HundredRecruits = 100;

    public static void Visit(Rehearsal player, int part)
    {
        CampRoute.Open(player);

        // Before the recruits, whose heroes and rewards chance gives.
        CampRoute.Enter(player, BuildingID.CampInventory);
        if (part == 2)
            Bag(player);
        player.TapTab(nameof(BagWindow), "_btnEquipment");
        player.Tap(nameof(BagWindow), "_btnClose");

        CampRoute.Enter(player, BuildingID.Research);
        if (part == 0)
        {
            player.Tap(nameof(ResearchWindow), "_itemResearchItemWidget1/_btnContent");
            player.Tap(nameof(ResearchInfoWindow), "_btnClose");
        }

        player.Tap(nameof(ResearchWindow), "_btnBack");

        Tavern(player, part);
        TradeDepot(player, part);

        CampRoute.Pan(player, toFarEnd: true);
        CampRoute.Enter(player, BuildingID.AlchemyWorkshop);
        if (part == 1)
        {
            PlayerRoute.ShowRules(player, nameof(AlchemyWorkshopWindow));
            player.Tap(nameof(AlchemyWorkshopWindow), "_btnSelectRecipe");
            player.Tap(nameof(AlchemyRecipeWindow), "_btnClose");
        }

        player.Tap(nameof(AlchemyWorkshopWindow), "_btnBack");

        CampRoute.Enter(player, BuildingID.TreasureCave);
        if (part == 2)
        {
            player.Tap(nameof(TreasureHuntWindow), "_btnFilter");
            player.Tap(nameof(TreasureHuntFilterWindow), "_btnClose");
            PlayerRoute.ShowRules(player, nameof(TreasureHuntWindow), "_btnHammer");
        }

        player.Tap(nameof(TreasureHuntWindow), "_btnBack");

        if (part == 0)
            EnergyTower(player);
        else if (part == 1)
            TreasurePavilion(player);
        else
            HerbGarden(player);

        CampRoute.Pan(player, toFarEnd: false);
        CampRoute.Leave(player);
    }

    /// <summary>
    /// Each recruit takes the scrolls: a round without enough of them opens the shop of scrolls instead, and closes it.
    /// </summary>
    private static void Tavern(Rehearsal player, int part)
    {
        const string tavern = nameof(RecruitWindow);
        var data = player.Game.Data;
        CampRoute.Enter(player, BuildingID.Tavern);
        if (part == 1)
        {
            PlayerRoute.ShowRules(player, tavern);
            if (data.Recruit.IsCanExchangeScoreReward)
            {
                player.Tap(tavern, "_btnClaim");
                player.Tap(nameof(RecruitExchangeRewardWindow), "_btnCancel");
            }
        }

        foreach (var (count, button) in (ReadOnlySpan<(int, string)>)[(TenRecruits, "_btnPremium10Recruit"),
                     (HundredRecruits, "_btnPremium100Recruit")])
        {
            if (data.Inventory.GetItemCount(ItemID.RecruitScroll) >= count)
            {
                player.Act($"recruit {count}", tavern, button, settle: 8);
                PlayerRoute.CloseReward(player);
            }
            else if (data.Resource.Diamond >= RecruitScrollBuyWindow.ScrollPrice)
            {
                player.Tap(tavern, button);
                player.Tap(nameof(RecruitScrollBuyWindow), "_btnClose");
            }
        }

        player.Tap(tavern, "_btnBack");
    }

    /// <summary>The first item, the first glyph with the workshop that merges them, a piece, and the dismantling.</summary>
    private static void Bag(Rehearsal player)
    {
        const string bag = nameof(BagWindow);
        player.Tap(bag, "_loopGridBag/_btnContent[0]");
        player.Tap(nameof(ItemInfoWindow), "_btnClose");

        player.TapTab(bag, "_btnGlyph");
        if (player.Game.IsShown(bag, "_loopGridBag/_btnContent[0]"))
        {
            const string enhance = nameof(GlyphEnhanceWindow);
            player.Tap(bag, "_loopGridBag/_btnContent[0]");
            player.Tap(nameof(GlyphInfoWindow), "_btnGlyphEnhance");
            player.TapTab(enhance, "_btnRecastTabItem");
            player.TapTab(enhance, "_btnMergeTabItem");
            player.Tap(enhance, "_btnClose");
        }

        player.TapTab(bag, "_btnEquipment");
        if (player.Game.IsShown(bag, "_loopGridBag/_btnContent[0]"))
        {
            player.Tap(bag, "_loopGridBag/_btnContent[0]");
            player.Tap(nameof(EquipInfoWindow), "_btnClose");
        }

        player.Tap(bag, "_btnDismantle");
        player.Tap(nameof(EquipDismantleWindow), "_btnClose");
        player.TapTab(bag, "_btnItem");
    }

    private static void TradeDepot(Rehearsal player, int part)
    {
        const string shop = nameof(RandomShopWindow);
        var data = player.Game.Data;
        CampRoute.Enter(player, BuildingID.TradeDepot);
        if (part == 0)
            PlayerRoute.ShowRules(player, shop);
        if (data.RandomShop.GoodsDatas.FindIndex(goods => CanBuy(data.Resource, goods)) is var unsold and >= 0)
        {
            player.Tap(shop, $"_cnsBuy[{unsold}]");
            player.Act("buy in the shop", nameof(AlertDialogWindow), "_btnConfirm");
            PlayerRoute.CloseReward(player);
        }

        player.Tap(shop, "_btnClose");
    }

    /// <summary>Energy poured in where there are crystals for it, which the lord's battles pay.</summary>
    private static void EnergyTower(Rehearsal player)
    {
        const string tower = nameof(EnergyTowerWindow);
        CampRoute.Enter(player, BuildingID.EnergyTower);
        if (player.Game.Data.Inventory.GetItemCount(ItemID.EnergyCrystal) > 0)
            player.Act("pour energy into the tower", tower, "_btnConfirm");
        player.Tap(tower, "_btnClose");
    }

    /// <summary>The sets of treasures, and one that is lit.</summary>
    private static void TreasurePavilion(Rehearsal player)
    {
        const string pavilion = nameof(TreasurePavilionWindow);
        CampRoute.Enter(player, BuildingID.TreasurePavilion);
        var lit = player.Game.Data.TreasurePavilion.TreasureDatas
            .FindIndex(treasure => treasure.Status == TreasureActivationStatus.Activated);
        if (lit >= 0 && player.Game.IsShown(pavilion, $"TreasureActivationItemWidget[{lit}]/_btnContent"))
        {
            player.Tap(pavilion, $"TreasureActivationItemWidget[{lit}]/_btnContent");
            player.Tap(nameof(TreasureInfoWindow), "_btnMask", seenBy: "Panel/Frame");
        }

        player.TapTab(pavilion, "_btnTreasureResonance");
        player.TapTab(pavilion, "_btnTreasureActivation");
        player.Tap(pavilion, "_btnBack");
    }

    /// <summary>
    /// The herbs that have grown are picked, all at once, and an empty box is sown. More may have grown in the real game,
    /// which plays the round later: a box that is empty in the rehearsal is empty there too. The boxes are known by their
    /// captions, since the herbs sway and the tips bob.
    /// </summary>
    private static void HerbGarden(Rehearsal player)
    {
        const string garden = nameof(HerbWorkshopWindow);
        CampRoute.Enter(player, BuildingID.HerbWorkshop, seenBy: BuildingID.AlchemyWorkshop);
        PlayerRoute.ShowRules(player, garden);
        if (Bin(player, HerbSoilBinState.Mature) is { } mature)
        {
            player.Act("pick the herbs", garden, $"{mature}/_btnContent", seenBy: $"{mature}/_rectPickTip/Caption");
            PlayerRoute.CloseReward(player);
        }

        if (Bin(player, HerbSoilBinState.Empty) is { } empty)
        {
            player.Tap(garden, $"{empty}/_btnContent", seenBy: $"{empty}/_rectPlantTip/Caption");
            player.Act("sow a herb", nameof(HerbListWindow), "_btnPlant[0]");
        }

        player.Tap(garden, "_btnBack");
    }

    /// <summary>The first box in that state, by its path.</summary>
    private static string? Bin(Rehearsal player, HerbSoilBinState state) =>
        player.Game.Data.Herb.HerbSoilBinDatas.FindIndex(bin => bin.GetState() == state) is var index and >= 0
            ? $"_itemHerbSoilBinWidget{index + 1}"
            : null;

    /// <summary>Goods still for sale, that the player can pay for with what they have, rather than by watching an ad.</summary>
    private static bool CanBuy(ResourceRep purse, GoodsData goods) => !goods.IsSold && goods.CurrencyType switch
    {
        CurrencyType.Gold => purse.Gold >= goods.Price,
        CurrencyType.Diamond => purse.Diamond >= goods.Price,
        _ => false,
    };
}
