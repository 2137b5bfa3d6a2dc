/*
 * Fills one hub entry from the saved progress of its battle and reacts to taps on it. SetItemData
 * can be called repeatedly: it sets the lock state, texts, keys and reward icons anew each time.
 * Battles with keys supply their data through a DailyBattleRep; where BattleCatalog has none, the
 * entry falls back on the rival tower. A tap on an unlocked entry runs the callback in
 * AdventureItemData, while each reward icon is a widget with a tap handler of its own.
 */
namespace GameLogic;

/// <summary>The battle behind an entry of the hub, and what a tap does once it is unlocked.</summary>
public sealed record AdventureItemData(BattleType BattleType, Action<AdventureItemData> OnClickItem);

/// <summary>One entry of the hub: banner, progress, keys and possible rewards, in grey while it is locked.</summary>
public sealed class AdventureItemWidget : UIWidget
{
    /// <summary>
    /// AdventureTemplates creates this many icon nodes and BindMemberProperty binds as many, which
    /// keeps the two in step.
    /// </summary>
    public const int RewardCount = 3;

    private List<AdventureRewardItemSlotWidget> _rewardSlots = [];
    private GreyFilter _greyFilter = null!;
    private Image _imgBanner = null!;
    private Text _tmpName = null!;
    private Text _tmpDesc = null!;
    private Node _goKeys = null!;
    private Image _imgKey = null!;
    private Text _tmpKeyCount = null!;
    private Node _goLocked = null!;
    private Text _tmpUnlockCondition = null!;
    private Node _goGo = null!;
    private Reddot _reddotAdventure = null!;
    private AdventureItemData? _data;

    private static GameSaveData Save => GameSaveMgr.Instance.Data;

    public void SetItemData(AdventureItemData data)
    {
        _data = data;
        var isUnlocked = FeatureUtility.IsBattleUnlock(data.BattleType);
        _tmpDesc.Node.SetActive(isUnlocked);
        _goGo.SetActive(isUnlocked);
        _goLocked.SetActive(!isUnlocked);
        _tmpUnlockCondition.Content = GetUnlockConditionText(data.BattleType);
        // The path has to be set before the next line, which refreshes the dot by that path.
        _reddotAdventure.Path = ReddotPaths.AdventureItem(data.BattleType);
        ReddotMgr.Instance.RefreshShow(_reddotAdventure.Path);
        _greyFilter.IsOn = !isUnlocked;

        // Null for the rival tower, the one battle in the hub without keys. The calls below count
        // on this and read null as the tower.
        var daily = BattleCatalog.DailyBattleOf(data.BattleType);
        _imgBanner.SetSprite(BattleCatalog.BannerOf(data.BattleType));
        _tmpName.Content = BattleCatalog.GetLocalizedBattleTypeName(data.BattleType);
        _tmpDesc.Content = ProgressText(daily);
        ShowKeys(daily);
        ShowRewards(daily?.RewardItemIds ?? Save.RivalTower.RewardItemIds);
    }

    protected override void ScriptGenerator()
    {
        BindButton("_btnContent", OnClickContentBtn);
        _reddotAdventure = Bind<Reddot>("_btnContent");
        // Locked and _goGo are siblings of Face, so the unlock text is not under the node that
        // carries the filter.
        _greyFilter = Bind<GreyFilter>("_btnContent/Face");
        _imgBanner = Bind<Image>("_btnContent/Face/_imgBanner");
        _tmpName = Bind<Text>("_btnContent/Face/Heading/_tmpName");
        _tmpDesc = Bind<Text>("_btnContent/Face/_tmpDesc");
        _goKeys = BindNode("_btnContent/Face/Heading/Keys");
        _imgKey = Bind<Image>("_btnContent/Face/Heading/Keys/_imgKey");
        _tmpKeyCount = Bind<Text>("_btnContent/Face/Heading/Keys/_tmpKeyCount");
        _goLocked = BindNode("_btnContent/Locked");
        _tmpUnlockCondition = Bind<Text>("_btnContent/Locked/_tmpUnlockCondition");
        _goGo = BindNode("_btnContent/_goGo");
    }

    protected override void BindMemberProperty() =>
        _rewardSlots = BindWidgets<AdventureRewardItemSlotWidget>(
            "_btnContent/Face/Rewards/_itemAdventureRewardItemSlotWidget", RewardCount);

    private static string GetUnlockConditionText(BattleType battleType) =>
        FeatureUtility.UnlockText(FeatureUtility.GetBattleUnlockLevel(battleType));

    /// <summary>
    /// The default arm takes null and so stands for the tower. A dungeon at level 7 gives 难度7, the
    /// tower at level 7 gives 第7层.
    /// </summary>
    private static string ProgressText(DailyBattleRep? daily) => daily switch
    {
        DailyDungeonRep dungeon => SmartFormatter.Format("难度{0}", dungeon.Level),
        BossChallengeRep boss => "最高记录: " + NumberFormatter.FormatBigNumber(boss.HistoricalMaxDamage),
        _ => SmartFormatter.Format("第{0}层", Save.RivalTower.Level),
    };

    private void ShowKeys(DailyBattleRep? daily)
    {
        _goKeys.SetActive(daily != null);
        if (daily == null)
            return;
        _imgKey.SetSprite(AdventureKeyUtility.GetKeySpriteLocation(daily.KeyItemId));
        // With no key left the count is written as a red 0 in front of the daily maximum;
        // otherwise the number is left in the label's own colour.
        _tmpKeyCount.Content = daily.RemainingDailyAttempts > 0
            ? SmartFormatter.Format("{0}/{1}", daily.RemainingDailyAttempts, DailyBattleRep.MaxDailyAttempts)
            : SmartFormatter.Format("<color=#FF0042>0</color>/{0}", DailyBattleRep.MaxDailyAttempts);
    }

    private void ShowRewards(int[] itemIds)
    {
        foreach (var (index, slot) in _rewardSlots.Index())
        {
            // Set both ways because the slots are reused. Two ids show slots 0 and 1 and hide slot
            // 2; ids past the third are not shown.
            slot.Visible = index < itemIds.Length;
            if (slot.Visible)
                slot.SetItemData(ItemUtility.CreateItem(itemIds[index], 1));
        }
    }

    private void OnClickContentBtn()
    {
        if (_data == null)
            return;
        // Asked again at the tap rather than remembered, so an unlock since the last SetItemData
        // counts.
        if (FeatureUtility.IsBattleUnlock(_data.BattleType))
            _data.OnClickItem(_data);
        else
            FlashTextWindow.Show(GetUnlockConditionText(_data.BattleType));
    }
}

/// <summary>The bare icon of a possible reward, which opens its info window.</summary>
public sealed class AdventureRewardItemSlotWidget : UIWidget
{
    private Image _imgItem = null!;
    private ItemData? _itemData;

    public void SetItemData(ItemData? itemData)
    {
        // Kept for the tap, which does nothing while this is null.
        _itemData = itemData;
        _imgItem.SetSprite(itemData?.SpriteLocation);
    }

    protected override void ScriptGenerator()
    {
        BindButton("_btnContent", OnClickContentBtn);
        _imgItem = Bind<Image>("_btnContent/_imgItem");
    }

    private void OnClickContentBtn()
    {
        if (_itemData != null)
            ItemSlotWidget.OpenItemInfo(_itemData, ItemInfoSourceType.Rewards);
    }
}
