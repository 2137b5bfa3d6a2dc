using SkiaSharp;

namespace Quorvane.Engine;

/// <summary>One run of the engine. The host starts it, asks for frames and pictures, and disposes it; then another may start.</summary>
public sealed class Runtime : IDisposable
{
    private static readonly List<Action> Cleanups = [];
    private static readonly List<Action> LastCleanups = [];
    private static Runtime? _current;

    private readonly IHost _host;
    private readonly MainThreadContext _context = new();
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private double _unsimulatedTime;

    private Runtime(IHost host) => _host = host;

    public static bool IsRunning => _current != null;

    public static IHost Host => _current?._host ?? throw new InvalidOperationException("The engine is not running.");

    /// <exception cref="SettingsException">A settings file cannot be read.</exception>
    public static Runtime Start(IHost host)
    {
        if (_current != null)
        {
            throw new InvalidOperationException("The engine is already running.");
        }

        var runtime = _current = new Runtime(host);
        try
        {
            SynchronizationContext.SetSynchronizationContext(runtime._context);
            Time.Reset(host.Realtime);
            Randomness.Reset(host.Seed);
            Prefs.Load();
            CreateModules();
            return runtime;
        }
        catch
        {
            runtime.Abort();
            throw;
        }
    }

    /// <summary>Registers a clean-up of static state for the end of this run. It runs once the scene is gone, newest first.</summary>
    public static void OnStop(Action cleanup) => Cleanups.Add(cleanup);

    /// <summary>Runs one frame, short of drawing it.</summary>
    public void Frame()
    {
        SynchronizationContext.SetSynchronizationContext(_context);
        Log.RaiseListenerFaults();
        Time.Advance();
        ComponentScheduler.StartNew();
        StepPhysics();
        _context.RunPosted();
        Tasks.ResumeDue();
        ModuleSystem.ForEach(static module => module.OnInput());
        ComponentScheduler.Run(ComponentHooks.Update);
        ModuleSystem.ForEach(static module => module.OnUpdate());
        ComponentScheduler.Run(ComponentHooks.LateUpdate);
        ModuleSystem.ForEach(static module => module.OnLateUpdate());
        Scene.DestroyMarked();
        ModuleSystem.ForEach(static module => module.OnLayout());
        Prefs.SaveIfDue();
    }

    /// <summary>Draws the whole screen over <paramref name="size"/> device pixels from the canvas's origin.</summary>
    public void Draw(SKCanvas canvas, SKSizeI size) =>
        ModuleSystem.ForEach((canvas, size), static (module, target) => module.OnDraw(target.canvas, target.size));

    public void SetPaused(bool paused) => Application.RaisePause(paused);

    public void SetFocused(bool focused) => Application.RaiseFocus(focused);

    /// <summary>Delivers a last pause, so that the game saves, and stops.</summary>
    public void Dispose()
    {
        if (_current == this)
        {
            DeliverLastPause();
            Abort();
        }
    }

    /// <summary>Quits and delivers the last pause, so that the game saves, but shuts nothing down: for a host that must end at once.</summary>
    public void DeliverLastPause()
    {
        if (_current != this)
        {
            return;
        }

        SynchronizationContext.SetSynchronizationContext(_context);
        Application.Quit();
        Application.RaiseQuitting();
        SetPaused(true);
    }

    /// <summary>Stops without the last pause, as a crash would.</summary>
    public void Abort()
    {
        if (_current != this)
        {
            return;
        }

        Application.Quit();
        ModuleSystem.Get<UpdateDriver>().RaiseDestroying();
        Scene.Clear();
        RunAll(Cleanups);
        ModuleSystem.Shutdown();
        Scene.Clear();
        RunAll(Cleanups);
        RunAll(LastCleanups);

        ComponentScheduler.Reset();
        Tasks.Reset();
        Templates.Reset();
        Prefs.Reset();
        Application.Reset();
        Log.Reset();
        _current = null;
        SynchronizationContext.SetSynchronizationContext(_outerContext);
    }

    /// <summary>Like <see cref="OnStop"/>, but after the modules have shut down.</summary>
    internal static void AfterStop(Action cleanup) => LastCleanups.Add(cleanup);

    /// <summary>The modules whose place in the frame matters, in that order.</summary>
    private static void CreateModules()
    {
        ModuleSystem.Get<SettingsModule>();
        ModuleSystem.Get<UpdateDriver>();
        ModuleSystem.Get<FsmModule>();
        ModuleSystem.Get<TimerModule>();
        ModuleSystem.Get<TweenModule>();
        ModuleSystem.Get<InputModule>();
        ModuleSystem.Get<RenderModule>();
    }

    private static void RunAll(List<Action> cleanups)
    {
        while (cleanups.Count > 0)
        {
            var last = cleanups[^1];
            cleanups.RemoveAt(cleanups.Count - 1);
            Log.Guard(last);
        }
    }

    private void StepPhysics()
    {
        _unsimulatedTime += Time.DeltaTime;
        while (_unsimulatedTime >= Time.FixedDeltaTime)
        {
            _unsimulatedTime -= Time.FixedDeltaTime;
            ComponentScheduler.Run(ComponentHooks.FixedUpdate);
            ModuleSystem.ForEach(static module => module.OnFixedUpdate());
            Physics.Step();
        }
    }
}
