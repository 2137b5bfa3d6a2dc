/*
 * Declares the battle-wide events in three matching pieces: an interface to raise them, ids to
 * listen by, and a sender that joins the two. A call on the interface goes to the sender, which
 * passes the id's number and the arguments to the dispatcher. A new event needs an entry in all
 * three.
 */
namespace GameLogic;

/// <summary>What happens to the running battle.</summary>
public interface IBattleLogicEvent
{
    void OnEvaluateBattleOutcome();
    void OnExitBattle(BattleType battleType);
    void OnMainLineBattleLoadedElite(BattleUnit battleUnit);
    void OnAccumulateBossDamage(BattleUnit battleUnit, double damage);
    /// <summary>
    /// Both arguments have the same type, so swapping old and new would still compile.
    /// </summary>
    void OnSubstituteHeroCountChanged(BattleUnit oldBattleUnit, BattleUnit newBattleUnit);
}

/// <summary>The ids by which <see cref="IBattleLogicEvent"/> is listened to.</summary>
public static class IBattleLogicEvent_Event
{
    /// <summary>
    /// nameof refers to this field, not to the interface method, so renaming only the method leaves
    /// the id unchanged.
    /// </summary>
    public static readonly EventId OnEvaluateBattleOutcome = new(IdOf(nameof(OnEvaluateBattleOutcome)));
    public static readonly EventId<BattleType> OnExitBattle = new(IdOf(nameof(OnExitBattle)));
    public static readonly EventId<BattleUnit> OnMainLineBattleLoadedElite = new(IdOf(nameof(OnMainLineBattleLoadedElite)));
    public static readonly EventId<BattleUnit, double> OnAccumulateBossDamage = new(IdOf(nameof(OnAccumulateBossDamage)));
    public static readonly EventId<BattleUnit, BattleUnit> OnSubstituteHeroCountChanged =
        new(IdOf(nameof(OnSubstituteHeroCountChanged)));

    /// <summary>
    /// The id is made from text such as "IBattleLogicEvent_Event.OnExitBattle".
    /// </summary>
    private static int IdOf(string operation) => EventId.Of(typeof(IBattleLogicEvent_Event), operation);
}

/// <summary>Sends <see cref="IBattleLogicEvent"/> to its listeners.</summary>
internal sealed class IBattleLogicEvent_Gen(EventDispatcher dispatcher) : IBattleLogicEvent
{
    public void OnEvaluateBattleOutcome() => dispatcher.Send(IBattleLogicEvent_Event.OnEvaluateBattleOutcome.Value);

    /// <summary>
    /// Value is a bare number without the id's argument types, so the arguments must be matched to
    /// EventId&lt;BattleType&gt; by hand.
    /// </summary>
    public void OnExitBattle(BattleType battleType) => dispatcher.Send(IBattleLogicEvent_Event.OnExitBattle.Value, battleType);

    public void OnMainLineBattleLoadedElite(BattleUnit battleUnit) =>
        dispatcher.Send(IBattleLogicEvent_Event.OnMainLineBattleLoadedElite.Value, battleUnit);

    public void OnAccumulateBossDamage(BattleUnit battleUnit, double damage) =>
        dispatcher.Send(IBattleLogicEvent_Event.OnAccumulateBossDamage.Value, battleUnit, damage);

    public void OnSubstituteHeroCountChanged(BattleUnit oldBattleUnit, BattleUnit newBattleUnit) =>
        dispatcher.Send(IBattleLogicEvent_Event.OnSubstituteHeroCountChanged.Value, oldBattleUnit, newBattleUnit);
}
