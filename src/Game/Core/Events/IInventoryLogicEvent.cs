/*
 * Signals that currencies, points, vouchers or items changed, sending each call on the interface
 * to the dispatcher under its own id. The events say what to read again, not the new amounts.
 */
namespace GameLogic;

/// <summary>Changes to the player's currencies and items.</summary>
public interface IInventoryLogicEvent
{
    /// <summary>
    /// Names the one resource that changed, so a listener can ignore the others.
    /// </summary>
    void OnResourceChanged(ItemID type);
    void OnTotalPointsChanged();
    void OnDailyVoucherChanged();
    /// <summary>
    /// Does not say which item changed, so a listener has to read again everything it shows.
    /// </summary>
    void OnInventoryChanged();
}

/// <summary>The ids by which <see cref="IInventoryLogicEvent"/> is listened to.</summary>
public static class IInventoryLogicEvent_Event
{
    public static readonly EventId<ItemID> OnResourceChanged = new(IdOf(nameof(OnResourceChanged)));
    public static readonly EventId OnTotalPointsChanged = new(IdOf(nameof(OnTotalPointsChanged)));
    public static readonly EventId OnDailyVoucherChanged = new(IdOf(nameof(OnDailyVoucherChanged)));
    public static readonly EventId OnInventoryChanged = new(IdOf(nameof(OnInventoryChanged)));

    private static int IdOf(string operation) => EventId.Of(typeof(IInventoryLogicEvent_Event), operation);
}

/// <summary>Sends <see cref="IInventoryLogicEvent"/> to its listeners.</summary>
internal sealed class IInventoryLogicEvent_Gen(EventDispatcher dispatcher) : IInventoryLogicEvent
{
    /// <summary>
    /// The argument must remain an ItemID, as the listeners' Action&lt;ItemID&gt; expects; the
    /// compiler cannot check it against the bare number.
    /// </summary>
    public void OnResourceChanged(ItemID type) => dispatcher.Send(IInventoryLogicEvent_Event.OnResourceChanged.Value, type);

    public void OnTotalPointsChanged() => dispatcher.Send(IInventoryLogicEvent_Event.OnTotalPointsChanged.Value);

    public void OnDailyVoucherChanged() => dispatcher.Send(IInventoryLogicEvent_Event.OnDailyVoucherChanged.Value);

    public void OnInventoryChanged() => dispatcher.Send(IInventoryLogicEvent_Event.OnInventoryChanged.Value);
}
