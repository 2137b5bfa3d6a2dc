/*
 * Shows one soil bin and answers a tap according to its state: locked offers the purchase, empty
 * opens the seed list, growing tells the time left and mature calls the owner's harvest action.
 * SetData supplies the bin and that action. The state is asked of the bin afresh on each redraw
 * and each tap, and a loop redraws every second so that the clock runs and ripening shows without
 * a tap.
 */
namespace GameLogic;

/// <summary>One soil bin of the herb garden: a tap buys, plants or picks it.</summary>
public sealed class HerbSoilBinWidget : UIWidget
{
    private const float RedrawSeconds = 1;

    private Image _imgHerb = null!;
    private Node _goHerbSeeds = null!;
    private Text _tmpHerbSeedTime = null!;
    private Node _goLockCover = null!;
    private Node _rectPickTip = null!;
    private Node _rectPlantTip = null!;
    private HerbSoilBinData? _herbSoilBinData;
    private Action? _onHarvestMatureHerbs;

    private static GameSaveData Save => GameSaveMgr.Instance.Data;

    public void SetData(HerbSoilBinData herbSoilBinData, Action onHarvestMatureHerbs)
    {
        _herbSoilBinData = herbSoilBinData;
        _onHarvestMatureHerbs = onHarvestMatureHerbs;
        UpdateUI();
    }

    protected override void ScriptGenerator()
    {
        BindButton("_btnContent", OnClickContentBtn);
        _imgHerb = Bind<Image>("_btnContent/_imgHerb");
        _goHerbSeeds = BindNode("_btnContent/_goHerbSeeds");
        _tmpHerbSeedTime = Bind<Text>("_btnContent/_goHerbSeeds/Clock/_tmpHerbSeedTime");
        _goLockCover = BindNode("_btnContent/_goLockCover");
        _rectPickTip = BindNode("_btnContent/_rectPickTip");
        _rectPlantTip = BindNode("_btnContent/_rectPlantTip");
    }

    /// <summary>
    /// The loop may start before SetData; UpdateUI then returns early until there is a bin. The
    /// token ends the loop with the widget.
    /// </summary>
    protected override void OnCreate() => KeepRedrawingAsync(GetCancellationTokenOnDestroy()).Forget();

    private static string FormatRemaining(string format, HerbSoilBinData bin)
    {
        // Splits the seconds for the clock: 125 left gives 2 and 5, written 02:05.
        var remaining = TimeSpan.FromSeconds(bin.RemainingSeconds);
        return SmartFormatter.Format(format, remaining.Minutes, remaining.Seconds);
    }

    private async Task KeepRedrawingAsync(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            UpdateUI();
            await Tasks.Delay(RedrawSeconds, token);
        }
    }

    private void UpdateUI()
    {
        if (_herbSoilBinData is not { } bin)
            return;

        // Read once, so that all the nodes below are switched by the same state even if the herb
        // ripens meanwhile.
        var state = bin.GetState();
        _goLockCover.SetActive(state == HerbSoilBinState.Locked);
        _rectPlantTip.SetActive(state == HerbSoilBinState.Empty);
        _goHerbSeeds.SetActive(state == HerbSoilBinState.Growing);
        _imgHerb.Node.SetActive(state == HerbSoilBinState.Mature);
        _rectPickTip.SetActive(state == HerbSoilBinState.Mature);
        if (state == HerbSoilBinState.Growing)
            _tmpHerbSeedTime.Content = FormatRemaining("{0:00}:{1:00}", bin);
        else if (state == HerbSoilBinState.Mature)
            _imgHerb.SetSprite(Save.Herb.GetHerbSeedDataById(bin.HerbSeedId)?.HerbSpriteLocation ?? "");
    }

    private void OnClickContentBtn()
    {
        if (_herbSoilBinData is not { } bin)
            return;

        switch (bin.GetState())
        {
            case HerbSoilBinState.Locked:
                OfferUnlock(bin);
                break;
            case HerbSoilBinState.Empty:
                // The lambda holds on to this bin, so the seed goes to the one that was tapped
                // even if SetData gives the widget another while the list is open.
                GameModule.UI.ShowUIAsync<HerbListWindow>(new HerbListParams { OnSelect = seed => OnSelectHerbSeedData(bin, seed) });
                break;
            case HerbSoilBinState.Growing:
                FlashTextWindow.Show(FormatRemaining("成熟剩余时间：{0:00}:{1:00}", bin));
                break;
            case HerbSoilBinState.Mature:
                // The action takes no bin, so what gets picked is up to the owner.
                _onHarvestMatureHerbs?.Invoke();
                break;
        }
    }

    private void OfferUnlock(HerbSoilBinData bin)
    {
        // Worked out once and passed on to Unlock, so the price charged is the price shown in the
        // question.
        var cost = Save.Herb.GetUnlockHerbSoilBinCost(bin.Index);
        AlertDialogWindow.Show(new AlertDialogParams
        {
            Message = $"是否花费<color=#46B94C>{NumberFormatter.FormatBigNumber(cost)}</color>金币解锁此草药种植箱？",
            OnConfirm = () => Unlock(bin, cost),
        });
    }

    private void Unlock(HerbSoilBinData bin, long cost)
    {
        // Checked on confirming rather than on offering, since the gold may change while the
        // dialog is open. A refusal leaves both the bin and the gold untouched.
        if (Save.Resource.Gold < cost)
        {
            FlashTextWindow.Show("金币余额不足！");
            return;
        }

        AudioUtility.PlayUISound_Success();
        bin.IsUnlocked = true;
        Save.Resource.SubGold(cost);
        UpdateUI();
    }

    // A seed is knowledge, not stock: planting uses nothing up.
    private void OnSelectHerbSeedData(HerbSoilBinData bin, HerbSeedData seed)
    {
        // The seed and its start time belong together: the seed tells which herb to show, and the
        // time is set to the moment of planting.
        bin.HerbSeedId = seed.Id;
        bin.StartTimestamp = DateTimeUtility.NowTimeStamp;
        // Redraws now instead of leaving the planting tip up until the loop's next turn, up to a
        // second away.
        UpdateUI();
        ReddotMgr.Instance.RefreshAllReddots();
    }
}
