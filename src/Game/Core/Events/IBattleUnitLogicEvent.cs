/*
 * Carries the changes of a single fighter from battle code to whoever shows or tracks them. Each
 * event passes the fighter first, since the ids are shared by all fighters and a listener has to
 * pick out the one it cares about. The sender forwards each call to the dispatcher under the id of
 * the same name.
 */
namespace GameLogic;

/// <summary>What happens to one fighter.</summary>
public interface IBattleUnitLogicEvent
{
    void OnBattleUnitBuffChanged(BattleUnit battleUnit);
    /// <summary>
    /// Passes both values, so a listener can work out the change: from 100 to 70 is a loss of 30.
    /// </summary>
    void OnBattleUnitHealthChanged(BattleUnit battleUnit, double oldHealth, double newHealth);
    /// <summary>
    /// The new state is not passed; a listener has to read it from the fighter.
    /// </summary>
    void OnBattleUnitDeadStatusChanged(BattleUnit battleUnit);
    void OnBattleUnitRageChanged(BattleUnit battleUnit);
    void OnBattleUnitShoutChanged(BattleUnit battleUnit, string content);
}

/// <summary>The ids by which <see cref="IBattleUnitLogicEvent"/> is listened to.</summary>
public static class IBattleUnitLogicEvent_Event
{
    public static readonly EventId<BattleUnit> OnBattleUnitBuffChanged = new(IdOf(nameof(OnBattleUnitBuffChanged)));
    /// <summary>
    /// Three arguments are the most that GameEvent.AddEventListener accepts, so a fourth would need
    /// a new overload there.
    /// </summary>
    public static readonly EventId<BattleUnit, double, double> OnBattleUnitHealthChanged =
        new(IdOf(nameof(OnBattleUnitHealthChanged)));
    public static readonly EventId<BattleUnit> OnBattleUnitDeadStatusChanged = new(IdOf(nameof(OnBattleUnitDeadStatusChanged)));
    public static readonly EventId<BattleUnit> OnBattleUnitRageChanged = new(IdOf(nameof(OnBattleUnitRageChanged)));
    public static readonly EventId<BattleUnit, string> OnBattleUnitShoutChanged = new(IdOf(nameof(OnBattleUnitShoutChanged)));

    private static int IdOf(string operation) => EventId.Of(typeof(IBattleUnitLogicEvent_Event), operation);
}

/// <summary>Sends <see cref="IBattleUnitLogicEvent"/> to its listeners.</summary>
internal sealed class IBattleUnitLogicEvent_Gen(EventDispatcher dispatcher) : IBattleUnitLogicEvent
{
    public void OnBattleUnitBuffChanged(BattleUnit battleUnit) =>
        dispatcher.Send(IBattleUnitLogicEvent_Event.OnBattleUnitBuffChanged.Value, battleUnit);

    /// <summary>
    /// The old health goes before the new. Both are doubles, so a swap here would compile and turn
    /// damage into healing for listeners.
    /// </summary>
    public void OnBattleUnitHealthChanged(BattleUnit battleUnit, double oldHealth, double newHealth) =>
        dispatcher.Send(IBattleUnitLogicEvent_Event.OnBattleUnitHealthChanged.Value, battleUnit, oldHealth, newHealth);

    public void OnBattleUnitDeadStatusChanged(BattleUnit battleUnit) =>
        dispatcher.Send(IBattleUnitLogicEvent_Event.OnBattleUnitDeadStatusChanged.Value, battleUnit);

    public void OnBattleUnitRageChanged(BattleUnit battleUnit) =>
        dispatcher.Send(IBattleUnitLogicEvent_Event.OnBattleUnitRageChanged.Value, battleUnit);

    public void OnBattleUnitShoutChanged(BattleUnit battleUnit, string content) =>
        dispatcher.Send(IBattleUnitLogicEvent_Event.OnBattleUnitShoutChanged.Value, battleUnit, content);
}
