/*
 * Sells one amount of diamonds, either for vouchers or for watching an ad. SetItemData must come
 * first, since the price and the cooldown key derive from the offer it stores. An ad card keeps
 * its last claim time in the save's key-value store, and a ticker turns that into a countdown
 * until the card is free again. Both ways of paying add VIP points and end in GrantDiamonds.
 */
namespace GameLogic;

/// <summary>One offer of diamonds, paid with vouchers or with an ad; an ad card then cools down.</summary>
public sealed class CurrencyExchangeCardWidget : UIWidget
{
    /// <summary>
    /// Price divides by this in whole numbers: 60 diamonds cost 6 vouchers.
    /// </summary>
    public const int DiamondsPerVoucher = 10;

    private Node _goExchangeRequirement = null!;
    private Node _goAdCooldown = null!;
    private Text _tmpAdCooldown = null!;
    private CurrencyExchangeCardData _exchangeData = null!;
    private long _lastClaimTime;

    private static GameSaveData Save => GameSaveMgr.Instance.Data;

    /// <summary>In vouchers; also the VIP points that either kind of card gives.</summary>
    private long Price => _exchangeData.Amount / DiamondsPerVoucher;

    /// <summary>
    /// The key depends only on the offer's amount, so the cooldown is found again when the store is
    /// reopened.
    /// </summary>
    private string AdKey => Save.Store.GetAdConfigKey(_exchangeData.Amount);

    public void SetItemData(CurrencyExchangeCardData data)
    {
        _exchangeData = data;
        if (data.Type == CurrencyExchangeType.AdToDiamond)
            CheckAdClaim();
    }

    protected override void ScriptGenerator()
    {
        _goExchangeRequirement = BindNode("_goExchangeRequirement");
        _goAdCooldown = BindNode("_goAdCooldown");
        _tmpAdCooldown = Bind<Text>("_goAdCooldown/Time/_tmpAdCooldown");
        BindButton("", OnClickCard);
    }

    private void CheckAdClaim()
    {
        // A missing key means that this offer has no recorded claim, so the card is free at once
        // and needs no ticker.
        if (!Save.Kv.HasKey(AdKey))
        {
            ShowCooling(false);
            return;
        }
        _lastClaimTime = Save.Kv.Get(AdKey, 0L);
        // Stops a ticker from an earlier call, so that only one runs for this card.
        CancelCancellationToken();
        EverySecond(TickCooldown);
    }

    private void TickCooldown()
    {
        // Cooldown less the seconds since the claim: with a cooldown of 3600 and a claim 600
        // seconds ago, 3000 are left. At zero or below the card is freed and the ticker ends
        // itself.
        var secondsLeft = _exchangeData.AdCooldown - (DateTimeUtility.NowTimeStamp - _lastClaimTime);
        ShowCooling(secondsLeft > 0);
        if (secondsLeft > 0)
            _tmpAdCooldown.Content = DateTimeUtility.FormatTimeSpanCompact(TimeSpan.FromSeconds(secondsLeft));
        else
            CancelCancellationToken();
    }

    private void ShowCooling(bool isCooling)
    {
        // The two nodes are always opposites, and OnClickCard reads the cooldown node's active
        // state as the test for whether an ad card is cooling.
        _goAdCooldown.SetActive(isCooling);
        _goExchangeRequirement.SetActive(!isCooling);
    }

    private void OnClickCard()
    {
        if (_exchangeData.Type == CurrencyExchangeType.VoucherToDiamond)
            PayWithVouchers();
        else if (_goAdCooldown.ActiveSelf)
            FlashTextWindow.Show("冷却中");
        else
            OfferAd();
    }

    private void PayWithVouchers()
    {
        // Having exactly the price is enough. The check comes before the points and the daily
        // voucher total are raised, so a refused purchase changes nothing.
        if (Save.Resource.Voucher < Price)
        {
            FlashTextWindow.Show("代金券不足");
            return;
        }
        Save.Store.AddTotalPoints(Price);
        Save.Store.AddDailyVoucher(Price);
        Save.Resource.SubVoucher(Price);
        GrantDiamonds();
    }

    private void OfferAd() => WatchAdWindow.Offer(
        SmartFormatter.Format("观看广告，可免代金券获得 <color={0}>{1}</color> 钻石", "#46B94C", _exchangeData.Amount), AdPlayCompleted);

    private void AdPlayCompleted()
    {
        // The claim time is reset before CheckAdClaim reads it back, so the new cooldown counts
        // from this claim.
        DateTimeUtility.ResetTaskTime(AdKey);
        Save.Store.AddTotalPoints(Price);
        GrantDiamonds();
        CheckAdClaim();
    }

    private void GrantDiamonds() =>
        Save.Inventory.AddItemAndDisplayReward(new ItemAmount(ItemID.Diamond, _exchangeData.Amount).Create());
}
