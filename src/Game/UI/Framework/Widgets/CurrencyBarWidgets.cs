namespace GameLogic;

/// <summary>A bar that shows one amount of the player's and follows its changes.</summary>
public abstract class AmountBarWidget : UIWidget
{
    private Text _tmpAmount = null!;

    protected static GameSaveData Save => GameSaveMgr.Instance.Data;

    protected abstract long Amount { get; }

    protected override void ScriptGenerator() => _tmpAmount = Bind<Text>("_tmpAmount");

    protected override void OnCreate() => RefreshAmount();

    protected void RefreshAmount() => _tmpAmount.Content = NumberFormatter.FormatBigNumber(Amount);
}

/// <summary>The bar of one currency.</summary>
public abstract class CurrencyBarWidget(ItemID currency) : AmountBarWidget
{
    protected override void RegisterEvent() => AddUIEvent(IInventoryLogicEvent_Event.OnResourceChanged, OnResourceChanged);

    private void OnResourceChanged(ItemID changed)
    {
        if (changed == currency)
            RefreshAmount();
    }
}

/// <summary>The player's gold.</summary>
public sealed class GoldBarWidget() : CurrencyBarWidget(ItemID.Gold)
{
    protected override long Amount => Save.Resource.Gold;
}

/// <summary>The player's diamonds.</summary>
public sealed class DiamondBarWidget() : CurrencyBarWidget(ItemID.Diamond)
{
    protected override long Amount => Save.Resource.Diamond;
}

/// <summary>The player's vouchers.</summary>
public sealed class VoucherBarWidget() : CurrencyBarWidget(ItemID.Voucher)
{
    protected override long Amount => Save.Resource.Voucher;
}

/// <summary>The recruit scrolls in the player's bag.</summary>
public sealed class RecruitKeyBarWidget : AmountBarWidget
{
    protected override long Amount => Save.Inventory.GetItemCount((int)ItemID.RecruitScroll);

    protected override void RegisterEvent() => AddUIEvent(IInventoryLogicEvent_Event.OnInventoryChanged, RefreshAmount);
}
