namespace GameLogic;

/// <summary>What the main screen tells the scene.</summary>
public interface IMainUIEvent
{
    void OnMainTabBarItemChanged(MainTabBarItemType type);
}

/// <summary>The ids by which <see cref="IMainUIEvent"/> is listened to.</summary>
public static class IMainUIEvent_Event
{
    public static readonly EventId<MainTabBarItemType> OnMainTabBarItemChanged = new(IdOf(nameof(OnMainTabBarItemChanged)));

    private static int IdOf(string operation) => EventId.Of(typeof(IMainUIEvent_Event), operation);
}

/// <summary>Sends <see cref="IMainUIEvent"/> to its listeners.</summary>
internal sealed class IMainUIEvent_Gen(EventDispatcher dispatcher) : IMainUIEvent
{
    public void OnMainTabBarItemChanged(MainTabBarItemType type) =>
        dispatcher.Send(IMainUIEvent_Event.OnMainTabBarItemChanged.Value, type);
}
