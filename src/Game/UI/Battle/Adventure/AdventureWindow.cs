/*
 * Lists the side battles and sends the player on to what lies behind each. OnCreate makes one
 * AdventureItemData per entry of Battles, with OnClickItem as its callback, and UpdateUI hands
 * them to the widgets, again on each inventory event. The dungeons take a longer way:
 * AdventureInfoWindow opens first and calls StartDungeon back on this window.
 */
namespace GameLogic;

/// <summary>The hub of the four side battles.</summary>
public sealed class AdventureWindow : UIMaskWindow
{
    /// <summary>
    /// The order here carries through to the entries, since widgets and data are paired by
    /// position.
    /// </summary>
    public static readonly IReadOnlyList<BattleType> Battles =
        [BattleType.RivalTower, BattleType.MysticRealm, BattleType.DarkPortal, BattleType.BossChallenge];

    private List<AdventureItemWidget> _adventureItemWidgets = [];
    private List<AdventureItemData> _adventureItemDatas = [];
    private Text _tmpResetTime = null!;

    private static GameSaveData Save => GameSaveMgr.Instance.Data;

    protected override void ScriptGenerator()
    {
        _tmpResetTime = Bind<Text>("Panel/Reset/_tmpResetTime");
        BindButton("_btnMask", Close);
        BindButton("Panel/_btnClose", Close);
        BindButton("Panel/_btnSetting", OnClickSettingBtn);
    }

    protected override void BindMemberProperty() =>
        _adventureItemWidgets = BindWidgets<AdventureItemWidget>(
            "Panel/List/Viewport/Content/_itemAdventureItemWidget", Battles.Count);

    protected override void RegisterEvent() => AddUIEvent(IInventoryLogicEvent_Event.OnInventoryChanged, UpdateUI);

    protected override void OnCreate()
    {
        // Must precede UpdateUI: Zip ends with the shorter list, so without data no entry would be
        // filled.
        _adventureItemDatas = [.. Battles.Select(battleType => new AdventureItemData(battleType, OnClickItem))];
        UpdateUI();

        // All keys are refilled at the same moment.
        EverySecond(() => _tmpResetTime.Content = "补充钥匙剩余时间：" + Save.BossChallenge.GetNextResetTimeFormatted());
        GenerateRivalTowerStageDataAsync().Forget();
    }

    private static async Task GenerateRivalTowerStageDataAsync()
    {
        // Puts the generation off to the next frame, so that OnCreate does not have to wait for
        // it.
        await Tasks.NextFrame();
        Save.RivalTower.GenerateStageData();
    }

    private void UpdateUI()
    {
        foreach (var (entry, data) in _adventureItemWidgets.Zip(_adventureItemDatas))
            entry.SetItemData(data);
    }

    private void OnClickItem(AdventureItemData data)
    {
        switch (data.BattleType)
        {
            case BattleType.RivalTower:
                GameModule.UI.ShowUIAsync<RivalTowerWindow>();
                Close();
                break;
            case BattleType.BossChallenge:
                GameModule.UI.ShowUIAsync<BossChallengeWindow>();
                Close();
                break;
            // Unlike the other cases this one leaves the hub open, because StartDungeon still has
            // to run on it and closes it itself.
            case BattleType.MysticRealm or BattleType.DarkPortal:
                GameModule.UI.ShowUIAsync<AdventureInfoWindow>(
                    new AdventureInfoParams { BattleType = data.BattleType, OnStartBattle = StartDungeon });
                break;
        }
    }

    private void StartDungeon(BattleType battleType)
    {
        // DailyBattleOf is not null here, as OnClickItem passes this method on for the two
        // dungeons alone. The key is checked, not taken, and without one the hub stays open.
        if (!AdventureInfoWindow.CheckKey(BattleCatalog.DailyBattleOf(battleType)!))
            return;
        BattleLauncher.CheckStartBattle(battleType);
        Close();
    }

    private void OnClickSettingBtn()
    {
        Close();
        GameModule.UI.ShowUIAsync<HeroFormationWindow>();
    }
}
