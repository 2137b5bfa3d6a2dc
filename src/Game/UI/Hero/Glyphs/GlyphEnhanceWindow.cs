/*
 * A window with two tabs, merge and recast, that share one glyph list and one GlyphSelection. Each
 * change to the selection ends in ShowSelection, which rebuilds the list from the inventory and
 * then the counts, rate, price and buttons, so no view is patched on its own. Confirming hands the
 * selection to GlyphCrafting, which checks, pays and grants; the window clears the selection only
 * when that succeeds. Apart from this, an endless tween swings the result box from OnCreate until
 * OnDestroy.
 */
using static GameLogic.GlyphCrafting;

namespace GameLogic;

/// <summary>Where the bag's glyphs are picked to be merged or recast.</summary>
public sealed class GlyphEnhanceWindow : UIMaskWindow
{
    /// <summary>
    /// Time for each turn from one angle to the next, not for the whole swing.
    /// </summary>
    private const float SwingSeconds = 0.25f;
    private const float SwingPauseSeconds = 1;
    /// <summary>
    /// The swings shrink and end at 0, so the box rests upright during the pause and the next round
    /// starts from there.
    /// </summary>
    private static readonly float[] SwingAngles = [-10, 10, -5, 2.5f, 0];

    private readonly GlyphSelection _selection = new();
    private UILoopGridWidget<ItemSlotWidget, ItemSlotData> _loopGridGlyph = null!;
    private ChildNodeSwitcher _cnsMergeTabItem = null!;
    private ChildNodeSwitcher _cnsRecastTabItem = null!;
    private Text _tmpTitle = null!;
    private Text _tmpTip = null!;
    private Text _tmpMergeCount = null!;
    private Text _tmpSuccessRate = null!;
    private Text _tmpCostCount1 = null!;
    private Text _tmpCostCount2 = null!;
    private Node _goResultQuestionMark = null!;
    private Node _goEmpty = null!;
    private RectTransform _rectResultBox = null!;
    private ExButton _exBtnQuickSelect = null!;
    private Button _btnConfirmMerge = null!;
    private Button _btnConfirmRecast = null!;
    private List<ItemData> _filteredItemDatas = [];
    /// <summary>
    /// Starts as None, the enum's default, so the first SwitchTab in OnCreate differs from it and
    /// fills the window.
    /// </summary>
    private TabType _currentTabType;
    private Sequence? _swingSequence;

    /// <summary>The two things that can be done with the picked glyphs.</summary>
    public enum TabType { None, Merge, Recast }

    private static GameSaveData Save => GameSaveMgr.Instance.Data;

    private bool IsMerging => _currentTabType == TabType.Merge;

    protected override void ScriptGenerator()
    {
        BindButton("_btnMask", Close);
        BindButton("Panel/_btnClose", Close);
        BindButton("Panel/Tabs/_btnMergeTabItem", () => SwitchTab(TabType.Merge));
        BindButton("Panel/Tabs/_btnRecastTabItem", () => SwitchTab(TabType.Recast));
        _cnsMergeTabItem = Bind<ChildNodeSwitcher>("Panel/Tabs/_btnMergeTabItem");
        _cnsRecastTabItem = Bind<ChildNodeSwitcher>("Panel/Tabs/_btnRecastTabItem");
        _tmpTitle = Bind<Text>("Panel/_tmpTitle");
        _tmpTip = Bind<Text>("Panel/Tip/_tmpTip");
        _tmpMergeCount = Bind<Text>("Panel/Result/_tmpMergeCount");
        _tmpSuccessRate = Bind<Text>("Panel/Result/_tmpSuccessRate");
        _goResultQuestionMark = BindNode("Panel/Result/_goResultQuestionMark");
        _rectResultBox = BindRect("Panel/Result/_rectResultBox");
        _goEmpty = BindNode("Panel/Well/_goEmpty");
        _loopGridGlyph = BindWidget<UILoopGridWidget<ItemSlotWidget, ItemSlotData>>("Panel/Well/_loopGridGlyph");
        _exBtnQuickSelect = BindHoldButton("Panel/Group/_exBtnQuickSelect", QuickSelect);
        _btnConfirmMerge = BindButton("Panel/Group/_btnConfirmMerge", ConfirmMerge);
        _btnConfirmRecast = BindButton("Panel/Group/_btnConfirmRecast", ConfirmRecast);
        _tmpCostCount1 = Bind<Text>("Panel/Group/_btnConfirmMerge/Layout/_tmpCostCount1");
        _tmpCostCount2 = Bind<Text>("Panel/Group/_btnConfirmRecast/Layout/_tmpCostCount2");
    }

    protected override void OnCreate()
    {
        SwitchTab(TabType.Merge);
        StartSwinging();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopSwinging();
    }

    private static void ShowOffer(Button confirm, Text costLabel, bool isReady, long cost)
    {
        confirm.Interactable = isReady;
        confirm.SetTone(isReady ? Tone.Primary : Tone.Disabled);
        // Too little gold only turns the price red. The button stays usable when enough glyphs are
        // picked, and GlyphCrafting then refuses with a message.
        costLabel.Content = SmartFormatter.Format(Save.Resource.Gold < cost ? "<color=#FF0042>{0}</color>" : "{0}", cost);
    }

    private void SwitchTab(TabType tab)
    {
        // Tapping the open tab again keeps the selection, which would otherwise be cleared below.
        if (tab == _currentTabType)
            return;

        _currentTabType = tab;
        _tmpTitle.Content = IsMerging ? "雕文合成" : "雕文重铸";
        _tmpTip.Content = IsMerging ? "5个同级雕文可合成1个随机高一级雕文" : "2个同级雕文可重铸为1个随机同级雕文";
        _tmpMergeCount.Node.SetActive(IsMerging);
        _exBtnQuickSelect.Node.SetActive(IsMerging);
        _btnConfirmMerge.Node.SetActive(IsMerging);
        _btnConfirmRecast.Node.SetActive(!IsMerging);
        // Child 1 is the look of the open tab and child 0 that of the other, so the two switchers
        // get opposite values.
        _cnsMergeTabItem.SetActiveChild(IsMerging ? 1 : 0);
        _cnsRecastTabItem.SetActiveChild(IsMerging ? 0 : 1);
        // A selection valid on one tab may break the other's rules: merging takes more than two
        // glyphs, and recasting takes the top quality. It is cleared before the redraw so that the
        // list opens unfiltered.
        _selection.Clear();
        ShowSelection();
    }

    private void ShowSelection()
    {
        RefreshList();
        UpdateUI();
    }

    /// <summary>
    /// With no quality selected, all the bag's glyphs are listed; once one is picked, only its
    /// quality remains, which keeps a selection to a single quality. The ascending order matters
    /// beyond looks, since QuickSelect relies on it to try the lowest quality first.
    /// </summary>
    private void RefreshList()
    {
        var quality = _selection.Quality;
        _filteredItemDatas = [.. Save.Inventory.Items
            .Where(item => item.ItemType == ItemType.Glyph && (quality == Quality.None || item.ItemQuality == quality))
            .OrderBy(item => item.ItemQuality)];
        _goEmpty.SetActive(_filteredItemDatas.Count == 0);
        // The list is rebuilt on each tap, so the scroll position is kept; resetting it would move
        // the list under the player's finger.
        _loopGridGlyph.SetDatas(_filteredItemDatas.ConvertAll(ToSlot), resetPos: false);
    }

    private ItemSlotData ToSlot(ItemData stack) => new()
    {
        ItemData = stack,
        TempItemCount = _selection.CountOf(stack),
        SourceType = ItemInfoSourceType.HeroHall,
        OnClickContent = OnClickItem,
        OnClickSub = OnClickItemSubBtn,
    };

    private void UpdateUI()
    {
        // Merging needs 5 glyphs and recasting 2. The same test decides between the question mark
        // and the result box, and whether the confirm button works.
        var isReady = _selection.Total >= (IsMerging ? MergeRequiredCount : RecastRequiredCount);
        _goResultQuestionMark.SetActive(!isReady);
        _rectResultBox.Node.SetActive(isReady);
        if (IsMerging)
        {
            _tmpMergeCount.Content = isReady ? SmartFormatter.Format("x{0}", MergeCount(_selection)) : "";
            // The rate is a fraction, so 0.25 is shown as 25%, without decimals.
            _tmpSuccessRate.Content = SmartFormatter.Format("成功率：{0:F0}%", GlyphUtility.GetMergeSuccessRate(_selection.Quality) * 100);
            ShowOffer(_btnConfirmMerge, _tmpCostCount1, isReady, MergeCost(_selection));
        }
        else
        {
            _tmpSuccessRate.Content = "成功率：100%";
            ShowOffer(_btnConfirmRecast, _tmpCostCount2, isReady, RecastCost(_selection));
        }
    }

    /// <summary>
    /// Top-quality glyphs are turned away when merging, having no higher quality to become, but can
    /// be recast. Recasting stops at two glyphs, while merging has no upper limit here because
    /// several merges can run at once.
    /// </summary>
    private void OnClickItem(ItemData stack)
    {
        if (IsMerging && stack.ItemQuality == Quality.Hongmeng)
        {
            FlashTextWindow.Show("雕文已达到最高品质，无法继续合成");
        }
        else if (!IsMerging && _selection.Total >= RecastRequiredCount)
        {
            FlashTextWindow.Show("只能选择2个雕文进行重铸");
        }
        else
        {
            _selection.Add(stack);
            ShowSelection();
        }
    }

    /// <summary>
    /// The whole view is redrawn, not just the slot, because the total affects the price and
    /// buttons and the quality affects the list.
    /// </summary>
    private void OnClickItemSubBtn(ItemData stack)
    {
        _selection.RemoveOne(stack);
        ShowSelection();
    }

    /// <summary>Tops the selection up to the next whole merge; an empty one starts at the lowest quality that has enough.</summary>
    private void QuickSelect()
    {
        if (!IsMerging)
            return;

        // Never 0: an empty selection needs 5, one of 7 needs 3, and one of 10 needs 5 more, so
        // each press on a complete selection adds another merge.
        var missing = MergeRequiredCount - _selection.Total % MergeRequiredCount;
        var mergeable = _filteredItemDatas.Where(stack => stack.ItemQuality != Quality.Hongmeng);
        // GroupBy keeps the order in which qualities first appear, and the list is sorted
        // ascending, so the lowest comes first. Once something is selected, the list holds only
        // that quality and there is one group at most.
        foreach (var stacks in mergeable.GroupBy(stack => stack.ItemQuality))
        {
            if (!_selection.TryAddFrom([.. stacks], missing))
                continue;
            ShowSelection();
            return;
        }

        // With nothing selected and glyphs in the list, no mergeable quality had five. The other
        // message covers an empty list and a selection that cannot be topped up.
        var foundNoQuality = _selection.Total == 0 && _filteredItemDatas.Count > 0;
        FlashTextWindow.Show(foundNoQuality ? "没有足够数量的雕文进行合成" : "剩余雕文数量不足以合成1个雕文");
        // Ends the hold, so that a button kept pressed does not repeat the message.
        _exBtnQuickSelect.StopLongPress();
    }

    private void ConfirmMerge()
    {
        // After a refusal the selection stays as it was, so the player can add glyphs or find gold
        // without picking again.
        if (TryMerge(_selection))
            FinishCrafting();
    }

    private void ConfirmRecast()
    {
        if (TryRecast(_selection))
            FinishCrafting();
    }

    // The sound says that the work is done, so it plays after a merge that gave nothing too.
    private void FinishCrafting()
    {
        // Cleared before the redraw, because the spent stacks may no longer be in the inventory
        // that the list is rebuilt from.
        _selection.Clear();
        ShowSelection();
        AudioUtility.PlayUISound_Success();
    }

    private void StartSwinging()
    {
        // Kills any earlier sequence first; two endless ones would fight over the same rotation.
        StopSwinging();
        _swingSequence = new Sequence();
        foreach (var angle in SwingAngles)
            _swingSequence.Append(_rectResultBox.TweenRotate(angle, SwingSeconds).SetEase(Ease.InOutSine));
        // The pause is part of the loop, so a round lasts 5 × 0.25 + 1 = 2.25 seconds.
        _swingSequence.AppendInterval(SwingPauseSeconds).SetLoops(Tween.Endless);
    }

    private void StopSwinging()
    {
        _swingSequence?.Kill();
        // A kill can come in mid-swing, so the box is set upright by hand.
        _rectResultBox.LocalRotation = 0;
    }
}
