/*
 * Builds one sender for each event interface and registers it with the event module, from which
 * GameEvent.Get hands it out. Init therefore has to run before game code asks for a sender.
 */
namespace GameLogic;

/// <summary>Creates the sender of each event interface.</summary>
public static class GameEventHelper
{
    public static void Init()
    {
        // The same dispatcher that GameEvent adds listeners to, so what the senders send reaches
        // them.
        var dispatcher = GameModule.Event.Dispatcher;
        // The interface must be named as the type argument. Left to inference, T would be the _Gen
        // class and the sender would be registered under that class's name.
        Register<IBattleLogicEvent>(new IBattleLogicEvent_Gen(dispatcher));
        Register<IBattleUnitLogicEvent>(new IBattleUnitLogicEvent_Gen(dispatcher));
        Register<ICampLogicEvent>(new ICampLogicEvent_Gen(dispatcher));
        Register<IEnergyTowerLogicEvent>(new IEnergyTowerLogicEvent_Gen(dispatcher));
        Register<IEquipmentLogicEvent>(new IEquipmentLogicEvent_Gen(dispatcher));
        Register<IHeroFormationLogicEvent>(new IHeroFormationLogicEvent_Gen(dispatcher));
        Register<IHeroLogicEvent>(new IHeroLogicEvent_Gen(dispatcher));
        Register<IInventoryLogicEvent>(new IInventoryLogicEvent_Gen(dispatcher));
        Register<IResearchLogicEvent>(new IResearchLogicEvent_Gen(dispatcher));
        Register<ITaskLogicEvent>(new ITaskLogicEvent_Gen(dispatcher));
        Register<IBuildingUIEvent>(new IBuildingUIEvent_Gen(dispatcher));
        Register<IMainUIEvent>(new IMainUIEvent_Gen(dispatcher));
        Register<ISettingsUIEvent>(new ISettingsUIEvent_Gen(dispatcher));
        Register<IStoreUIEvent>(new IStoreUIEvent_Gen(dispatcher));
        Register<ITouchEffectUIEvent>(new ITouchEffectUIEvent_Gen(dispatcher));
    }

    /// <summary>
    /// The key is the full name with its namespace, such as "GameLogic.IHeroLogicEvent".
    /// </summary>
    private static void Register<T>(T sender) where T : class => GameModule.Event.RegisterInterface(typeof(T).FullName!, sender);
}
