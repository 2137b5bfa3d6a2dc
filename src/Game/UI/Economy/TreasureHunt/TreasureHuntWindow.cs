/*
 * Runs the digging game on the grid kept in the save data. A tap or the automatic loop goes
 * through Hit, which holds _isClickable false while CrackSlot takes health and a hammer, collects
 * the find, scrolls a dug-out row away or starts a bomb chain. Cells are numbered row by row, so
 * index / Columns is the row, and _blocks uses the same numbers. After the data changes,
 * UpdateGrid has to run before the player sees the result. Hits and the automatic mode have
 * separate cancellation sources, so stopping the mode does not break off a hit.
 */
namespace GameLogic;

/// <summary>The treasure cave's digging game: hits, bomb chains, the descent and the automatic mode.</summary>
/// <remarks>A hit lasts until the scroll or the chain that it sets off has ended, and only one runs at a time.</remarks>
public sealed class TreasureHuntWindow : UIWindow
{
    public const string HammerEffect = "Fx_HitHammer";
    public const string DustEffect = "Fx_Dust_Particles_1";
    public const string BombEffect = "Fx_BombExplosion";

    private const int Rows = TreasureHuntRep.GridRows;
    private const int Columns = TreasureHuntRep.GridColumns;
    /// <summary>
    /// The grid has one row more than the shaft shows. Row Rows - 1 waits below the edge, which
    /// makes Rows - 2 the lowest that can be seen.
    /// </summary>
    private const int LastVisibleRow = Rows - 2;
    private const int RowsPerBomb = 5;

    private const int SoilSound = 20002;
    private const int StoneSound = 20003;
    private const int BombSound = 20004;

    private const float HammerEffectSeconds = 0.25f;
    private const float DustEffectSeconds = 0.5f;
    private const float BombEffectSeconds = 0.445f;
    /// <summary>
    /// The blow lands 0.15 seconds into the hammer effect, which lasts 0.25.
    /// </summary>
    private const float SwingSeconds = 0.15f;
    private const float ScrollSeconds = 0.15f;
    private const float BlastSeconds = 0.5f;
    private const float AutoStartSeconds = 0.5f;
    private const float AutoPauseSeconds = 0.25f;

    private const string WaitForBombs = "请先等待炸弹轰炸结束！";

    private readonly List<TreasureHuntItemWidget> _blocks = [];

    // Kept, because the destroy hook needs it even when the program is shutting down.
    private TreasureHuntRep _hunt = null!;
    private Text _tmpLayer = null!;
    private Text _tmpHammer = null!;
    private Text _tmpCooldown = null!;
    private RectTransform _rectBlocks = null!;
    /// <summary>
    /// False from the start of a hit to the end of its scroll or chain. Taps are ignored meanwhile,
    /// and the automatic mode waits.
    /// </summary>
    private bool _isClickable = true;
    private bool _isAutoCracking;
    private bool _isExploding;
    /// <summary>
    /// True while a row is due to be removed from the data but still sliding on screen. OnDestroy
    /// reads it to finish the removal.
    /// </summary>
    private bool _isRemovingRow;
    private CancellationTokenSource? _autoCrackCts;
    private CancellationTokenSource? _crackCts;

    protected override void ScriptGenerator()
    {
        _tmpLayer = Bind<Text>("SafeAreaPanel/Sign/_tmpLayer");
        _tmpHammer = Bind<Text>("SafeAreaPanel/_btnHammer/Bar/_tmpHammer");
        _tmpCooldown = Bind<Text>("SafeAreaPanel/_rectRule/Next/_tmpCooldown");
        _rectBlocks = BindRect("SafeAreaPanel/Shaft/_rectBlocks");
        BindButton("SafeAreaPanel/_btnBack", OnClickBackBtn);
        BindButton("SafeAreaPanel/_btnAutoCrack", OnClickAutoCrackBtn);
        BindButton("SafeAreaPanel/_btnFilter", () => GameModule.UI.ShowUIAsync<TreasureHuntFilterWindow>());
        BindRulePanel("SafeAreaPanel/_btnHammer", "SafeAreaPanel/_rectRule", "SafeAreaPanel/_btnTopMask");
    }

    /// <summary>
    /// There must be one widget for each cell, since effects and redraws index _blocks by cell
    /// number.
    /// </summary>
    protected override void BindMemberProperty() => AdjustIconNum(_blocks, Rows * Columns, _rectBlocks.Node);

    protected override void OnCreate()
    {
        _hunt = GameSaveMgr.Instance.Data.TreasureHunt;
        _hunt.ValidateClickableBlocks();

        // A game that ended between a hit or a blast and its scroll would be left with nothing to dig in the last row.
        if (_hunt.Treasures.GetRange(LastVisibleRow * Columns, Columns).Exists(cell => cell.Health <= 0))
            _hunt.RemoveFirstRowAndAddNewRow();

        foreach (var block in _blocks)
            block.OnClick = OnItemClick;
        UpdateItemsUI();
        EverySecond(UpdateInfoUI);
    }

    /// <summary>
    /// The hit is cancelled before the pending row is removed. If the tween still ends later,
    /// SafeRemoveRow throws at its token check and does not remove a second row.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopAutoCrack();
        Cancel(ref _crackCts);

        // The layer has been dug, whether or not the player stays to see it scroll.
        if (_isRemovingRow)
            FinishRemovingRow();
    }

    /// <summary>
    /// The field is cleared before Cancel runs, so code resumed by the cancellation already finds
    /// it null. The source is disposed on leaving, and a null source makes the call do nothing.
    /// </summary>
    private static void Cancel(ref CancellationTokenSource? source)
    {
        using var cancelled = source;
        source = null;
        cancelled?.Cancel();
    }

    /// <summary>
    /// Takes cells that have just been dug. Without a find it stays silent, and with several it
    /// shows one message, plays one sound and reports one deed: a row with three finds counts once.
    /// </summary>
    private static void Collect(List<TreasureHuntData> cells)
    {
        var finds = cells.FindAll(cell => cell.HasItem);
        if (finds.Count == 0)
            return;

        var save = GameSaveMgr.Instance.Data;
        var names = finds.Select(cell => SmartFormatter.Format("<color=#F15E1D>{0}</color>x{1}", cell.ItemData!.Name, cell.ItemCount));
        AudioUtility.PlayUISound_Success();
        FlashTextWindow.Show("获得了" + string.Join(',', names));
        save.Inventory.AddItems(finds.Select(cell => cell.ItemData));
        save.ReportDeed(QuestConditionType.GainTreasureHunt, AchievementConditionType.GainTreasureHunt);
    }

    private void UpdateInfoUI()
    {
        _tmpLayer.Content = SmartFormatter.Format("当前层数：{0}", _hunt.Layer);
        _tmpHammer.Content = SmartFormatter.Format("{0}/{1}", _hunt.HammerCount, TreasureHuntRep.MaxHammerCount);
        _tmpCooldown.Content = DateTimeUtility.FormatTimeCompact(_hunt.GetNextHammerCountdown());
    }

    private void UpdateItemsUI()
    {
        for (var index = 0; index < _blocks.Count; index++)
            _blocks[index].SetItemData(index);
    }

    /// <summary>
    /// Clickable status comes first, because the widgets draw their covers from it.
    /// </summary>
    private void UpdateGrid()
    {
        _hunt.UpdateClickableStatus();
        UpdateInfoUI();
        UpdateItemsUI();
    }

    private void ShowEffect(string location, int index, float seconds)
    {
        var effect = EffectMgr.Instance.ShowEffect(location, Node, _blocks[index].Transform.Position, seconds, autoDestroy: true);
        EffectMgr.Instance.TryPlayFirstSkeletonAnimation(effect);
    }

    private void ShowHammerCooldown() =>
        FlashTextWindow.Show("锤子冷却中，剩余时间：" + DateTimeUtility.FormatTimeCompact(_hunt.GetNextHammerCountdown()));

    /// <summary>
    /// The automatic mode is checked before _isClickable, so a tap can ask to stop it even in the
    /// middle of a hit. Only a standing, reachable cell with a hammer left gets as far as Hit.
    /// </summary>
    private void OnItemClick(int index)
    {
        if (_isAutoCracking)
        {
            AskToStopAutoCrack();
            return;
        }

        if (!_isClickable)
            return;

        var cell = _hunt.Treasures[index];
        if (cell.Health <= 0)
            FlashTextWindow.Show("不可对空地使用锤子");
        else if (!cell.IsClickable)
            FlashTextWindow.Show("区域暂时无法通行");
        else if (_hunt.HammerCount <= 0)
            ShowHammerCooldown();
        else
            Hit(index).Forget();
    }

    /// <summary>
    /// Callers make sure that _isClickable is true first, so the source disposed here belongs to a
    /// hit that has ended. The finally block frees the grid even when the hit is cancelled or
    /// fails; otherwise taps would stay dead and AutoCrack would wait on.
    /// </summary>
    private async Task Hit(int index)
    {
        _isClickable = false;
        _crackCts?.Dispose();
        _crackCts = new CancellationTokenSource();
        try
        {
            await CrackSlot(index, _crackCts.Token);
        }
        finally
        {
            _isClickable = true;
        }
    }

    private async Task CrackSlot(int index, CancellationToken token)
    {
        ShowEffect(HammerEffect, index, HammerEffectSeconds);
        // Nothing has been spent yet, so leaving during the swing costs neither hammer nor health.
        await Tasks.DelayUnscaled(SwingSeconds, token);

        var cell = _hunt.Treasures[index];
        AudioUtility.PlayUISound(cell.BlockType == TreasureHuntBlockType.Soil ? SoilSound : StoneSound);
        ShowEffect(DustEffect, index, DustEffectSeconds);
        cell.Health--;
        // Each blow costs a hammer, whether or not it breaks the cell. A stone at 2 health takes
        // two.
        _hunt.HammerCount--;
        UpdateGrid();
        if (cell.Health > 0)
            return;

        // The chain does its own collecting and scrolling, so the steps below are for cells
        // without a bomb.
        if (cell.HasBomb)
        {
            await TriggerBombExplosion(index / Columns, token);
            return;
        }

        Collect([cell]);
        if (_hunt.IsInVisibleLastRow(index))
            await SafeRemoveRow(token);
    }

    /// <summary>
    /// Slides the grid up by one row, which is 160 with the template's cell size, then shifts the
    /// data, redraws and puts the grid back at 0. The last three steps run without a wait between
    /// them, so the picture stays where the slide left it. Resetting the position without shifting
    /// the data would make the old row reappear.
    /// </summary>
    private async Task SafeRemoveRow(CancellationToken token)
    {
        _isRemovingRow = true;
        await _rectBlocks.TweenAnchoredY(_rectBlocks.Size.Y / Rows, ScrollSeconds);
        token.ThrowIfCancellationRequested();

        FinishRemovingRow();
        UpdateGrid();
        _rectBlocks.AnchoredPosition = _rectBlocks.AnchoredPosition with { Y = 0 };
    }

    private void FinishRemovingRow()
    {
        _isRemovingRow = false;
        _hunt.RemoveFirstRowAndAddNewRow();
    }

    /// <summary>Clears five rows from the bomb's own down, and five more for each row that held another bomb.</summary>
    private async Task TriggerBombExplosion(int bombRow, CancellationToken token)
    {
        // Set before the first scroll too: a player who left during it would have spent the bomb for nothing.
        _isExploding = true;
        try
        {
            var row = bombRow;
            // The bomb's row is already dug at the bottom, so a scroll is due. It moves that row
            // up by one, and row follows it; without the step back, the rest of the bomb's row
            // would be spared.
            if (row == LastVisibleRow)
            {
                await SafeRemoveRow(token);
                row--;
            }

            for (var rowsLeft = RowsPerBomb; rowsLeft > 0; rowsLeft--)
            {
                // A row adds five once, however many bombs it held. If the third row has one,
                // rowsLeft goes from 3 to 8 and the loop takes it to 7, giving 3 + 7 = 10 rows in
                // all.
                if (ExplodeRow(row))
                    rowsLeft += RowsPerBomb;
                await Tasks.DelayUnscaled(BlastSeconds, token);
                if (row == LastVisibleRow)
                {
                    // The next row moves up into its place.
                    await SafeRemoveRow(token);
                }
                else
                {
                    // SafeRemoveRow redraws the grid itself, so only this branch has to.
                    UpdateGrid();
                    row++;
                }
            }
        }
        finally
        {
            _isExploding = false;
        }
    }

    /// <summary>Returns whether a bomb was among the cells cleared.</summary>
    private bool ExplodeRow(int rowIndex)
    {
        var cleared = new List<TreasureHuntData>();
        foreach (var index in Enumerable.Range(rowIndex * Columns, Columns))
        {
            var cell = _hunt.Treasures[index];
            // Empty cells are passed over, so nothing is collected twice. The bomb that began the
            // chain is already at 0 and does not extend it again.
            if (cell.Health <= 0)
                continue;
            ShowEffect(BombEffect, index, BombEffectSeconds);
            // A blast clears any cell at once, whatever its health, and takes no hammer.
            cell.Health = 0;
            cleared.Add(cell);
        }

        AudioUtility.PlayUISound(BombSound);
        Collect(cleared);
        return cleared.Exists(cell => cell.HasBomb);
    }

    private void OnClickAutoCrackBtn()
    {
        if (_hunt.HammerCount <= 0)
        {
            ShowHammerCooldown();
        }
        else if (_isAutoCracking)
        {
            AskToStopAutoCrack();
        }
        else if (_hunt.FilterItemNames.Count == 0)
        {
            AlertDialogWindow.Show(new AlertDialogParams
            {
                Message = "当前没有设置任何可寻宝的物品类型，是否确定开启自动寻宝？",
                OnConfirm = OfferAutoCrack,
            });
        }
        else
        {
            OfferAutoCrack();
        }
    }

    /// <summary>
    /// Only a bomb chain stands in the way. An ordinary hit may still be running, as AutoCrack
    /// waits for it.
    /// </summary>
    private void OfferAutoCrack()
    {
        if (_isExploding)
            FlashTextWindow.Show(WaitForBombs);
        else
            WatchAdWindow.Offer("观看广告，可开启自动寻宝！", AdPlayCompleted);
    }

    private void AdPlayCompleted()
    {
        FlashTextWindow.Show("开始自动寻宝");
        _autoCrackCts = new CancellationTokenSource();
        AutoCrack(_autoCrackCts.Token).Forget();
    }

    /// <summary>
    /// Leaves the loop by break when hammers or targets run out, and then switches the mode off
    /// itself. When StopAutoCrack cancels the token instead, the next wait throws and the last line
    /// is not reached, the flag being cleared already.
    /// </summary>
    private async Task AutoCrack(CancellationToken token)
    {
        _isAutoCracking = true;
        await Tasks.DelayUnscaled(AutoStartSeconds, token);
        while (true)
        {
            if (!_isClickable)
                await Tasks.WaitUntil(() => _isClickable, token);
            if (_hunt.HammerCount <= 0)
            {
                ShowHammerCooldown();
                break;
            }

            // A negative index means that there is no cell to recommend.
            var target = _hunt.GetRecommendedClickIndex();
            if (target < 0)
            {
                FlashTextWindow.Show("找不到可行路径，自动寻宝停止");
                break;
            }

            // Returns only after any scroll or chain, so the next recommendation is made on a
            // settled grid. The hit has its own token, so a stop asked for meanwhile takes effect
            // at the pause after it.
            await Hit(target);
            await Tasks.DelayUnscaled(AutoPauseSeconds, token);
        }

        StopAutoCrack();
    }

    private void AskToStopAutoCrack() => AlertDialogWindow.Show(new AlertDialogParams
    {
        Message = "当前处于自动寻宝状态，是否确定停止自动寻宝？",
        OnConfirm = () =>
        {
            FlashTextWindow.Show("已停止自动寻宝");
            StopAutoCrack();
        },
    });

    /// <summary>A hit that is under way still lands. Safe to call when the mode has already ended.</summary>
    private void StopAutoCrack()
    {
        _isAutoCracking = false;
        Cancel(ref _autoCrackCts);
    }

    /// <summary>
    /// Leaving is refused during a chain but not during a plain scroll, which OnDestroy completes.
    /// </summary>
    private void OnClickBackBtn()
    {
        if (_isAutoCracking)
            AskToStopAutoCrack();
        else if (_isExploding)
            FlashTextWindow.Show(WaitForBombs);
        else
            Close();
    }
}
