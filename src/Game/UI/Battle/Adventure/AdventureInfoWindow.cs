/*
 * Shows one dungeon and lets the player pick a level from 1 up to the dungeon's own. OnCreate
 * takes the battle type from UserData and starts at the top level; the plus and minus buttons move
 * _currentLevel and call UpdateUI, which redraws the window from that field and the saved dungeon.
 * A quick clear is settled here, while a real battle is handed to the OnStartBattle callback.
 */
namespace GameLogic;

/// <summary>The dungeon to show, and who starts its battle.</summary>
public sealed class AdventureInfoParams
{
    public BattleType BattleType { get; init; }
    public Action<BattleType>? OnStartBattle { get; init; }
}

/// <summary>A daily dungeon: its current level can be fought, and any lower one cleared at once, for a key each.</summary>
public sealed class AdventureInfoWindow : UIMaskWindow
{
    private Text _tmpName = null!;
    private Text _tmpLevel = null!;
    private Image _imgBanner = null!;
    private Button _btnAdd = null!;
    private Button _btnSub = null!;
    private Button _btnQuickClear = null!;
    private Button _btnStartBattle = null!;
    private RewardRowWidget _rewards = null!;
    private DailyKeysWidget _keys = null!;
    private AdventureInfoParams? _params;
    /// <summary>
    /// Read once in OnCreate; the window does not follow a later change of the dungeon's level.
    /// </summary>
    private int _maxLevel;
    private int _currentLevel;

    private static GameSaveData Save => GameSaveMgr.Instance.Data;

    /// <summary>
    /// Looked up anew on each access. Null without parameters or for a battle that is no
    /// DailyDungeonRep, such as RivalTower, in which case OnCreate, UpdateUI and the quick clear
    /// return early.
    /// </summary>
    private DailyDungeonRep? Dungeon => _params == null ? null : BattleCatalog.DailyBattleOf(_params.BattleType) as DailyDungeonRep;
    private bool CanAdd => _currentLevel < _maxLevel;
    private bool CanSub => _currentLevel > 1;

    /// <summary>Whether a key is held; if not, it tells the player.</summary>
    public static bool CheckKey(DailyBattleRep dungeon)
    {
        if (dungeon.RemainingDailyAttempts > 0)
            return true;
        FlashTextWindow.Show(dungeon.GameplayName + "钥匙已用完！");
        return false;
    }

    protected override void ScriptGenerator()
    {
        _tmpName = Bind<Text>("Panel/_tmpName");
        _imgBanner = Bind<Image>("Panel/_imgBanner");
        _tmpLevel = Bind<Text>("Panel/Level/Well/_tmpLevel");
        _btnAdd = BindButton("Panel/Level/_btnAdd", OnClickAddBtn);
        _btnSub = BindButton("Panel/Level/_btnSub", OnClickSubBtn);
        _btnQuickClear = BindButton("Panel/Actions/Buttons/_btnQuickClear", OnClickQuickClearBtn);
        _btnStartBattle = BindButton("Panel/Actions/Buttons/_btnStartBattle", OnClickStartBattleBtn);
        BindButton("_btnMask", Close);
        BindButton("Panel/_btnClose", Close);
    }

    protected override void BindMemberProperty()
    {
        _rewards = BindWidget<RewardRowWidget>("Panel/Rewards");
        _keys = BindWidget<DailyKeysWidget>("Panel/Actions");
        // A watched advertisement can bring back a key, and the two action buttons depend on that
        // as much as the counter does, so the whole window is redrawn.
        _keys.AdWatched += UpdateUI;
    }

    protected override void OnCreate()
    {
        _params = UserData as AdventureInfoParams;
        if (Dungeon is not { } dungeon)
            return;
        _currentLevel = _maxLevel = dungeon.Level;
        _imgBanner.SetSprite(BattleCatalog.BannerOf(_params!.BattleType));
        UpdateUI();
    }

    private void UpdateUI()
    {
        if (Dungeon is not { } dungeon)
            return;
        _btnAdd.ShowPlus(CanAdd);
        _btnSub.ShowMinus(CanSub);
        _tmpLevel.Content = SmartFormatter.Text($"{_currentLevel}");
        _tmpName.Content = SmartFormatter.Format("{0} 难度{1}", dungeon.GameplayName, _currentLevel);
        _rewards.SetItemData(dungeon.GetRewardItemDatas(_currentLevel));

        var hasKey = dungeon.RemainingDailyAttempts > 0;
        _keys.UpdateUI(dungeon);
        // At most one of the two buttons shows. With a top level of 5 and a key in hand, level 5
        // offers the battle and levels 1 to 4 the quick clear; without a key both are hidden.
        _btnQuickClear.Node.SetActive(hasKey && _currentLevel < _maxLevel);
        _btnStartBattle.Node.SetActive(hasKey && _currentLevel == _maxLevel);
    }

    private void OnClickAddBtn()
    {
        if (!CanAdd)
            return;
        _currentLevel++;
        UpdateUI();
    }

    private void OnClickSubBtn()
    {
        if (!CanSub)
            return;
        _currentLevel--;
        UpdateUI();
    }

    private void OnClickStartBattleBtn()
    {
        // The callback gets the battle type alone, and no key is taken here.
        Close();
        _params?.OnStartBattle?.Invoke(_params.BattleType);
    }

    private void OnClickQuickClearBtn()
    {
        if (Dungeon is not { } dungeon || !CheckKey(dungeon))
            return;
        // The rewards are those of the chosen level, not of the top one. UpdateUI comes last so
        // that the counter and buttons reflect the attempt just used.
        dungeon.SubDailyAttempts();
        Save.Inventory.AddItemsAndDisplayRewards(dungeon.GetRewardItemDatas(_currentLevel));
        dungeon.CountSweep();
        UpdateUI();
    }
}
