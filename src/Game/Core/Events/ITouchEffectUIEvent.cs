namespace GameLogic;

/// <summary>Touches on the screen.</summary>
public interface ITouchEffectUIEvent
{
    void OnTouchScreen(Vector2 screenPos);
}

/// <summary>The ids by which <see cref="ITouchEffectUIEvent"/> is listened to.</summary>
public static class ITouchEffectUIEvent_Event
{
    public static readonly EventId<Vector2> OnTouchScreen = new(IdOf(nameof(OnTouchScreen)));

    private static int IdOf(string operation) => EventId.Of(typeof(ITouchEffectUIEvent_Event), operation);
}

/// <summary>Sends <see cref="ITouchEffectUIEvent"/> to its listeners.</summary>
internal sealed class ITouchEffectUIEvent_Gen(EventDispatcher dispatcher) : ITouchEffectUIEvent
{
    public void OnTouchScreen(Vector2 screenPos) => dispatcher.Send(ITouchEffectUIEvent_Event.OnTouchScreen.Value, screenPos);
}
