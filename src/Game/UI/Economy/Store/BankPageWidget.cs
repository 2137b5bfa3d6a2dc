/*
 * Binds a fixed set of bank cards and gives each the saved plan at the same index.
 */
namespace GameLogic;

/// <summary>The store's diamond bank, with a card for each deposit plan.</summary>
public sealed class BankPageWidget : ChildPageBase
{
    public const int CardCount = 6;

    private List<BankCardWidget> _bankCardWidgetList = [];

    protected override void BindMemberProperty() =>
        _bankCardWidgetList = BindWidgets<BankCardWidget>("Cards/_itemBankCardWidget", CardCount);

    protected override void OnCreate()
    {
        var plans = GameSaveMgr.Instance.Data.Store.DiamondStoragePlans;
        foreach (var (index, card) in _bankCardWidgetList.Index())
        {
            // With four plans, cards 0 to 3 are filled and the last two hidden, which also keeps
            // the index inside the list.
            card.Visible = index < plans.Count;
            if (card.Visible)
                card.SetItemData(plans[index]);
        }
    }
}
