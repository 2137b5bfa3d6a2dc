namespace Quorvane.Engine;

/// <summary>One step of the program's start-up.</summary>
public abstract class Procedure : FsmState<ProcedureModule>;

/// <summary>The state machine that walks through the start-up procedures.</summary>
public sealed class ProcedureModule : Module
{
    private Fsm<ProcedureModule>? _machine;

    public Procedure? CurrentProcedure => _machine?.CurrentState as Procedure;

    /// <summary>Replaces any earlier chain with these procedures and enters <typeparamref name="TFirst"/>.</summary>
    public void Start<TFirst>(params IEnumerable<Procedure> procedures) where TFirst : Procedure
    {
        var machines = ModuleSystem.Get<FsmModule>();
        machines.DestroyFsm(_machine);
        _machine = machines.CreateFsm(nameof(Procedure), this, procedures);
        _machine.Start<TFirst>();
    }

    protected internal override void OnShutdown() => _machine?.Destroy();
}
