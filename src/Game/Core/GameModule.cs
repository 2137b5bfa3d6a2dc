namespace GameLogic;

/// <summary>The game's one door to the engine's modules; each is fetched on its first read and then kept.</summary>
public static class GameModule
{
    private static RootModule? _base;
    private static DebuggerModule? _debugger;
    private static FsmModule? _fsm;
    private static ProcedureModule? _procedure;
    private static ResourceModule? _resource;
    private static AudioModule? _audio;
    private static SceneModule? _scene;
    private static TimerModule? _timer;
    private static LocalizationModule? _localization;

    /// <summary>Frame rate, game speed, pause and resume.</summary>
    public static RootModule Base
    {
        get => _base ??= Fetch<RootModule>();
        set => _base = KeepForThisRun(value);
    }

    public static DebuggerModule Debugger
    {
        get => _debugger ??= Fetch<DebuggerModule>();
        set => _debugger = KeepForThisRun(value);
    }

    public static FsmModule Fsm => _fsm ??= Fetch<FsmModule>();

    public static ProcedureModule Procedure => _procedure ??= Fetch<ProcedureModule>();

    public static ResourceModule Resource => _resource ??= Fetch<ResourceModule>();

    public static AudioModule Audio => _audio ??= Fetch<AudioModule>();

    /// <summary>Not kept here: a restart releases the singleton and makes a new one.</summary>
    public static UIModule UI => UIModule.Instance;

    public static SceneModule Scene => _scene ??= Fetch<SceneModule>();

    public static TimerModule Timer => _timer ??= Fetch<TimerModule>();

    public static LocalizationModule Localization => _localization ??= Fetch<LocalizationModule>();

    public static EventModule Event => Get<EventModule>();

    public static SettingsModule Settings => Get<SettingsModule>();

    public static T Get<T>() where T : Module, new() => ModuleSystem.Get<T>();

    /// <summary>Forgets every kept module; the next reads ask the engine again.</summary>
    public static void Shutdown()
    {
        _base = null;
        _debugger = null;
        _fsm = null;
        _procedure = null;
        _resource = null;
        _audio = null;
        _scene = null;
        _timer = null;
        _localization = null;
    }

    private static T Fetch<T>() where T : Module, new() => KeepForThisRun(Get<T>());

    private static T KeepForThisRun<T>(T module)
    {
        Runtime.OnStop(Shutdown);
        return module;
    }
}
