namespace GameLogic;

/// <summary>Changes to the formations.</summary>
public interface IHeroFormationLogicEvent
{
    void OnHeroFormationChanged(BattleType battleType);
}

/// <summary>The ids by which <see cref="IHeroFormationLogicEvent"/> is listened to.</summary>
public static class IHeroFormationLogicEvent_Event
{
    public static readonly EventId<BattleType> OnHeroFormationChanged = new(IdOf(nameof(OnHeroFormationChanged)));

    private static int IdOf(string operation) => EventId.Of(typeof(IHeroFormationLogicEvent_Event), operation);
}

/// <summary>Sends <see cref="IHeroFormationLogicEvent"/> to its listeners.</summary>
internal sealed class IHeroFormationLogicEvent_Gen(EventDispatcher dispatcher) : IHeroFormationLogicEvent
{
    public void OnHeroFormationChanged(BattleType battleType) =>
        dispatcher.Send(IHeroFormationLogicEvent_Event.OnHeroFormationChanged.Value, battleType);
}
