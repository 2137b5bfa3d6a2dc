namespace GameLogic;

/// <summary>What the store's pages ask of the store window.</summary>
public interface IStoreUIEvent
{
    void OnNeedSwitchCurrencyExchangePage();
}

/// <summary>The ids by which <see cref="IStoreUIEvent"/> is listened to.</summary>
public static class IStoreUIEvent_Event
{
    public static readonly EventId OnNeedSwitchCurrencyExchangePage = new(IdOf(nameof(OnNeedSwitchCurrencyExchangePage)));

    private static int IdOf(string operation) => EventId.Of(typeof(IStoreUIEvent_Event), operation);
}

/// <summary>Sends <see cref="IStoreUIEvent"/> to its listeners.</summary>
internal sealed class IStoreUIEvent_Gen(EventDispatcher dispatcher) : IStoreUIEvent
{
    public void OnNeedSwitchCurrencyExchangePage() =>
        dispatcher.Send(IStoreUIEvent_Event.OnNeedSwitchCurrencyExchangePage.Value);
}
