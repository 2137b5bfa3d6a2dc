/*
 * Shows one deposit plan of the diamond bank and handles the taps on it. SetItemData picks the
 * idle or the active face and, for a stored deposit, starts a ticker that refreshes earnings and
 * time left. A tap leads to a deposit dialog, a withdrawal or an early-withdrawal prompt,
 * depending on the plan's state. Each change goes through StoreRep and then calls SetItemData
 * again, which redraws the face and restarts or stops the ticker.
 */
using System.Globalization;

namespace GameLogic;

/// <summary>One deposit plan: a tap deposits, withdraws, or asks whether to withdraw early for a fee.</summary>
public sealed class BankCardWidget : UIWidget
{
    private Image _imgNormal = null!;
    private Text _tmpRate1 = null!;
    private Text _tmpPeriodDays1 = null!;
    private Image _imgActive = null!;
    private Text _tmpRate2 = null!;
    private Text _tmpCooldown2 = null!;
    private Text _tmpPeriodDays2 = null!;
    private DiamondStoragePlan _plan = null!;

    private static StoreRep Store => GameSaveMgr.Instance.Data.Store;

    public void SetItemData(DiamondStoragePlan plan)
    {
        _plan = plan;
        _imgActive.Node.SetActive(plan.IsStored);
        _imgNormal.Node.SetActive(!plan.IsStored);
        // The rate is stored as a fraction: 1.2 is shown as 120%. Both faces get the text, since
        // either may be showing.
        _tmpRate1.Content = _tmpRate2.Content = SmartFormatter.Format("年化{0:0,0}%", plan.AnnualRate * 100);
        _tmpPeriodDays1.Content = SmartFormatter.Format("存储周期{0}天", plan.PeriodDays);
        // SetItemData runs again after each deposit or withdrawal. Without this the previous
        // ticker would go on beside the new one, or keep running on an emptied plan.
        CancelCancellationToken();
        if (plan.IsStored)
            EverySecond(ShowDeposit);
    }

    protected override void ScriptGenerator()
    {
        _imgNormal = Bind<Image>("_imgNormal");
        _tmpRate1 = Bind<Text>("_imgNormal/_tmpRate1");
        _tmpPeriodDays1 = Bind<Text>("_imgNormal/_tmpPeriodDays1");
        _imgActive = Bind<Image>("_imgActive");
        _tmpRate2 = Bind<Text>("_imgActive/_tmpRate2");
        _tmpCooldown2 = Bind<Text>("_imgActive/Time/_tmpCooldown2");
        _tmpPeriodDays2 = Bind<Text>("_imgActive/_tmpPeriodDays2");
        BindButton("", OnClickCard);
    }

    private void ShowDeposit()
    {
        // Earnings are asked for anew at each tick, so the figure follows the store while the card
        // is open.
        _tmpPeriodDays2.Content = NumberFormatter.FormatBigNumber(Store.GetCurrentEarnings(_plan)) + "钻石";
        // Zero or less means that the term is over, and the countdown gives way to the ready text.
        _tmpCooldown2.Content = _plan.RemainingTime is > 0 and var secondsLeft
            ? DateTimeUtility.FormatTimeSpanDetailed(TimeSpan.FromSeconds(secondsLeft))
            : "<color=#00FF00>可提取</color>";
    }

    private void OnClickCard()
    {
        if (!_plan.IsStored)
            AskForDeposit();
        else if (Store.IsExpiredPlan(_plan))
            Withdraw();
        else
            AskToWithdrawEarly();
    }

    private void AskForDeposit() => GameModule.UI.ShowUIAsync<InputDialogWindow>(new InputDialogParams
    {
        Title = "存储钻石",
        PlaceholderText = "请输入要存储的钻石数量",
        OnConfirm = Deposit,
    });

    private void Deposit(string input)
    {
        // Only whole numbers pass: "1,000" and "2.5" fail to parse, while "-5" parses and is then
        // stopped by the amount check. A false result from StoreDiamond is reported as too few
        // diamonds.
        if (!long.TryParse(input, CultureInfo.InvariantCulture, out var amount) || amount <= 0)
        {
            FlashTextWindow.Show("请输入有效的钻石数量");
        }
        else if (Store.StoreDiamond(_plan, amount))
        {
            FlashTextWindow.Show("钻石存储成功");
            SetItemData(_plan);
        }
        else
        {
            FlashTextWindow.Show("您的钻石数量不足");
        }
    }

    private void Withdraw()
    {
        Store.WithdrawDiamond(_plan);
        SetItemData(_plan);
        // The deposit that was ready to collect is gone, so the red dots are worked out again.
        ReddotMgr.Instance.RefreshAllReddots();
    }

    private void AskToWithdrawEarly()
    {
        // The fee shown is capped at the deposit: a penalty of 120 on 100 stored diamonds reads
        // 100. This figure is for the message only; the store handles the payment in
        // WithdrawDiamondAndPayPenalty.
        var fee = NumberFormatter.FormatBigNumber(Math.Min(Store.CalculatePenaltyDiamond(_plan), _plan.StoredDiamond));
        AlertDialogWindow.Show(new AlertDialogParams
        {
            Title = "撕毁协议",
            Message = $"提前取出将扣除保管费<color=#46B94C>{fee}</color>钻石，确认取出吗？",
            ConfirmText = "取出",
            OnConfirm = WithdrawEarly,
        });
    }

    private void WithdrawEarly()
    {
        Store.WithdrawDiamondAndPayPenalty(_plan);
        SetItemData(_plan);
    }
}
