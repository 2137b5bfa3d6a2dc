/*
 * Shows the saved soil bins and harvests them. Each widget receives its bin together with one
 * shared callback, so a harvest from any bin takes all the mature ones. The callback empties the
 * bins in the save first, then grants the herbs and redraws from the save.
 */
namespace GameLogic;

/// <summary>The herb garden, where the materials of alchemy are grown in nine soil bins.</summary>
public sealed class HerbWorkshopWindow : UIWindow
{
    private List<HerbSoilBinWidget> _herbSoilBinWidgets = [];

    private static GameSaveData Save => GameSaveMgr.Instance.Data;

    protected override void ScriptGenerator()
    {
        BindButton("SafeAreaPanel/_btnBack", Close);
        BindWidget<GoldBarWidget>("SafeAreaPanel/TitleRow/_itemGoldBarWidget");
        BindRulePanel("SafeAreaPanel/TitleRow/_btnRule", "SafeAreaPanel/_rectRule", "_btnTopMask");
        _herbSoilBinWidgets = BindWidgets<HerbSoilBinWidget>("SoilBins/_itemHerbSoilBinWidget", HerbRep.SoilBinCount);
    }

    protected override void OnCreate() => UpdateUI();

    private void UpdateUI()
    {
        // Widgets and bins are paired by position, and pairing stops at the shorter list.
        foreach (var (widget, bin) in _herbSoilBinWidgets.Zip(Save.Herb.HerbSoilBinDatas))
            widget.SetData(bin, OnHarvestMatureHerbs);
    }

    private void OnHarvestMatureHerbs()
    {
        List<ItemData> herbs = [];
        foreach (var bin in Save.Herb.GetBinsByState(HerbSoilBinState.Mature))
        {
            // A bin whose seed is not found gives no herb but is emptied all the same.
            if (Save.Herb.GetHerbSeedDataById(bin.HerbSeedId) is { } seed)
                herbs.AddItem(seed.HerbId, 1);
            bin.HerbSeedId = 0;
            bin.StartTimestamp = 0;
        }

        FlashTextWindow.Show("采摘草药成功！");
        Save.ReportDeed(QuestConditionType.GainHerb, AchievementConditionType.GainHerb, herbs.Count);
        Save.Inventory.AddItemsAndDisplayRewards(herbs);
        UpdateUI();
    }
}
