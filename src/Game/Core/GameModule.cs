namespace GameLogic;

/// <summary>The game's one door to the engine's modules.</summary>
/// <remarks>The engine keeps each module in a slot of its own, so these accessors are as cheap as a field.</remarks>
public static class GameModule
{
    /// <summary>Frame rate, game speed, pause and resume.</summary>
    public static RootModule Base => Get<RootModule>();

    public static DebuggerModule Debugger => Get<DebuggerModule>();

    public static FsmModule Fsm => Get<FsmModule>();

    public static ProcedureModule Procedure => Get<ProcedureModule>();

    public static ResourceModule Resource => Get<ResourceModule>();

    public static AudioModule Audio => Get<AudioModule>();

    public static UIModule UI => UIModule.Instance;

    public static SceneModule Scene => Get<SceneModule>();

    public static TimerModule Timer => Get<TimerModule>();

    public static LocalizationModule Localization => Get<LocalizationModule>();

    public static EventModule Event => Get<EventModule>();

    public static SettingsModule Settings => Get<SettingsModule>();

    public static T Get<T>() where T : Module, new() => ModuleSystem.Get<T>();
}
