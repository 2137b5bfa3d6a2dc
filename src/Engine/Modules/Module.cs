using SkiaSharp;

namespace Quorvane.Engine;

/// <summary>A service that lives for one run of the engine and may take part in the phases of a frame, listed here in order.</summary>
public abstract class Module
{
    protected internal virtual void OnInit() { }

    protected internal virtual void OnFixedUpdate() { }

    protected internal virtual void OnInput() { }

    protected internal virtual void OnUpdate() { }

    protected internal virtual void OnLateUpdate() { }

    /// <summary>The last phase of every frame, drawn or not.</summary>
    protected internal virtual void OnLayout() { }

    /// <summary>Draws the screen over <paramref name="size"/> device pixels from the canvas's origin.</summary>
    protected internal virtual void OnDraw(SKCanvas canvas, SKSizeI size) { }

    protected internal virtual void OnShutdown() { }
}

/// <summary>The modules of the current run. Each is created on first use; phases visit them in that order.</summary>
public static class ModuleSystem
{
    private static readonly List<Module> Modules = [];

    public static T Get<T>() where T : Module, new() => Slot<T>.Instance ?? Create<T>();

    internal static void ForEach<TState>(TState state, Action<Module, TState> phase)
    {
        for (var i = 0; i < Modules.Count; i++)
        {
            try
            {
                phase(Modules[i], state);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    internal static void ForEach(Action<Module> phase) => ForEach(phase, static (module, run) => run(module));

    internal static void Shutdown()
    {
        for (var i = Modules.Count - 1; i >= 0; i--)
        {
            Log.Guard(Modules[i].OnShutdown);
        }

        Modules.Clear();
    }

    private static T Create<T>() where T : Module, new()
    {
        if (!Runtime.IsRunning)
        {
            throw new InvalidOperationException($"{typeof(T).Name} needs a running engine.");
        }

        var module = Slot<T>.Instance = new T();
        Runtime.AfterStop(static () => Slot<T>.Instance = null);
        Modules.Add(module);
        module.OnInit();
        return module;
    }

    private static class Slot<T> where T : Module
    {
        public static T? Instance;
    }
}
