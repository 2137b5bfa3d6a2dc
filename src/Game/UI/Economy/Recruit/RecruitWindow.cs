/*
 * Runs the recruiting screen and keeps no game state of its own: counts, score, scrolls and
 * diamonds are read from the save each time. The two premium buttons go through
 * RecruitWithScrolls, the regular one through an ad, and both routes end in Recruit, which draws,
 * hands over the items and repaints. The claim button opens the exchange window, whose closing
 * calls back here to repaint. ScriptGenerator must have bound the texts and the image before
 * OnCreate fills them.
 */
namespace GameLogic;

/// <summary>The tavern, where advertisements and scrolls recruit heroes and every recruit earns a point.</summary>
public sealed class RecruitWindow : UIMaskWindow
{
    private const int RegularCount = RecruitRep.WatchAdRegularRecruitCount;
    /// <summary>
    /// Whole division: the number of ads that use up the daily regular draws, shown as the
    /// right-hand figure on the ad button.
    /// </summary>
    private const int AdsPerDay = RecruitRep.MaxDailyRegularRecruitCount / RegularCount;

    /// <summary>The reward popup merges the equal items of a longer list.</summary>
    private const int MaxSeparateDraws = 20;

    private Text _tmpRegularRemainingCount = null!;
    private Text _tmpRegular5Recruit = null!;
    private Image _imgProgressFill = null!;
    private Text _tmpClaimCount = null!;
    private Text _tmpProgress = null!;
    private Text _tmpRule = null!;

    private static GameSaveData Save => GameSaveMgr.Instance.Data;

    protected override void ScriptGenerator()
    {
        _tmpRegularRemainingCount = Bind<Text>("SafeAreaPanel/_tmpRegularRemainingCount");
        _tmpRegular5Recruit = Bind<Text>("SafeAreaPanel/Regular/_btnRegular5Recruit/Layout/_tmpRegular5Recruit");
        _imgProgressFill = Bind<Image>("SafeAreaPanel/_btnClaim/Track/_imgProgressFill");
        _tmpClaimCount = Bind<Text>("SafeAreaPanel/_btnClaim/Badge/_tmpClaimCount");
        _tmpProgress = Bind<Text>("SafeAreaPanel/_rectRule/Score/_tmpProgress");
        _tmpRule = Bind<Text>("SafeAreaPanel/_rectRule/_tmpRule");
        BindButton("SafeAreaPanel/_btnBack", OnClickBackBtn);
        BindButton("SafeAreaPanel/Regular/_btnRegular5Recruit", OnClickRegular5RecruitBtn);
        BindButton("SafeAreaPanel/Premium/_btnPremium10Recruit", OnClickPremium10RecruitBtn);
        BindButton("SafeAreaPanel/Premium/_btnPremium100Recruit", OnClickPremium100RecruitBtn);
        BindButton("SafeAreaPanel/_btnClaim", OnClickClaimBtn);
        BindRulePanel("SafeAreaPanel/TitleRow/_btnRule", "SafeAreaPanel/_rectRule", "SafeAreaPanel/_btnTopMask");
    }

    protected override void BindMemberProperty()
    {
        BindWidget<DiamondBarWidget>("SafeAreaPanel/TitleRow/_itemDiamondBarWidget");
        BindWidget<RecruitKeyBarWidget>("SafeAreaPanel/TitleRow/_itemRecruitKeyBarWidget");
    }

    protected override void OnCreate()
    {
        // The bound text serves as its own format string, so this may run only once per window:
        // after it the placeholders are gone. That is why it stands here and not in UpdateUI.
        _tmpRule.Content = SmartFormatter.Format(_tmpRule.Content!, RecruitRep.OnceRecruitScore, RecruitRep.RecruitScorePerCount);
        UpdateUI();
    }

    private void UpdateUI()
    {
        var recruit = Save.Recruit;
        _imgProgressFill.FillAmount = recruit.Progress;
        // The badge is the parent of the count text, so hiding the parent removes the whole badge
        // when nothing can be exchanged.
        _tmpClaimCount.Node.Parent?.SetActive(recruit.ExchangeableCount > 0);
        _tmpClaimCount.Content = SmartFormatter.Format("{0}", recruit.ExchangeableCount);
        _tmpProgress.Content = SmartFormatter.Format("{0}/{1}", recruit.RemainingScore, RecruitRep.RecruitScorePerCount);
        _tmpRegularRemainingCount.Content = SmartFormatter.Format("今日剩余普通招募次数：{0}", recruit.RemainingRegularCount);
        // Counted in ads, not in draws: the remaining draws are divided by RegularCount, and a
        // remainder is dropped.
        _tmpRegular5Recruit.Content = SmartFormatter.Format("{0}/{1}", recruit.RemainingRegularCount / RegularCount, AdsPerDay);
    }

    private void Recruit(int count, bool isPremium)
    {
        var items = Save.Recruit.Recruit(count, isPremium);
        // A list of exactly 20 items is still shown one by one; from 21 on equal items are merged,
        // so a list of 10 stays separate and one of 100 does not.
        Save.Inventory.AddItemsAndDisplayRewards(items, isCombine: items.Count > MaxSeparateDraws);
        UpdateUI();
    }

    private void RecruitWithScrolls(int count)
    {
        // Scrolls are used only when they cover the whole batch, and they are removed before the
        // draw. With 7 scrolls and a batch of 10 nothing is spent: the purchase window opens if
        // the diamonds reach ScrollPrice, otherwise a message appears. Opening that window does
        // not draw, so the player has to tap again.
        if (Save.Inventory.GetItemCount(ItemID.RecruitScroll) >= count)
        {
            Save.Inventory.RemoveItem(ItemID.RecruitScroll, count);
            Recruit(count, isPremium: true);
        }
        else if (Save.Resource.Diamond >= RecruitScrollBuyWindow.ScrollPrice)
        {
            GameModule.UI.ShowUIAsync<RecruitScrollBuyWindow>();
        }
        else
        {
            FlashTextWindow.Show("招募卷轴和钻石不足");
        }
    }

    private void RegularRecruitAdPlayCompleted()
    {
        // Passed to WatchAdWindow as its callback, so the draw costs no scrolls. The red dots are
        // refreshed after the draw, when the save already holds the new counts.
        Recruit(RegularCount, isPremium: false);
        ReddotMgr.Instance.RefreshAllReddots();
    }

    private void OnExchangeClosed()
    {
        // The exchange window works on the same saved score, so the progress, the badge and the
        // red dots are read again once it has closed.
        UpdateUI();
        ReddotMgr.Instance.RefreshAllReddots();
    }

    private void OnClickRegular5RecruitBtn()
    {
        if (Save.Recruit.RemainingRegularCount <= 0)
            FlashTextWindow.Show("今日普通招募次数已达上限");
        else
            WatchAdWindow.Offer("观看广告，可免招募券进行普通招募，是否观看？", RegularRecruitAdPlayCompleted);
    }

    private void OnClickPremium10RecruitBtn() => RecruitWithScrolls(10);

    private void OnClickPremium100RecruitBtn() => RecruitWithScrolls(100);

    private void OnClickClaimBtn()
    {
        if (Save.Recruit.IsCanExchangeScoreReward)
            GameModule.UI.ShowUIAsync<RecruitExchangeRewardWindow>(new RecruitExchangeRewardParams { OnClosed = OnExchangeClosed });
        else
            FlashTextWindow.Show("积分不足，无法兑换积分奖励！");
    }

    private void OnClickBackBtn() => Close();
}
