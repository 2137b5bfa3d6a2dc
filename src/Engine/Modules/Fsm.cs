namespace Quorvane.Engine;

/// <summary>One state of a machine whose owner is a <typeparamref name="T"/>.</summary>
public abstract class FsmState<T> where T : class
{
    protected internal virtual void OnInit(Fsm<T> fsm) { }

    protected internal virtual void OnEnter(Fsm<T> fsm) { }

    protected internal virtual void OnUpdate(Fsm<T> fsm, float elapseSeconds, float realElapseSeconds) { }

    protected internal virtual void OnLeave(Fsm<T> fsm, bool isShutdown) { }

    protected internal virtual void OnDestroy(Fsm<T> fsm) { }

    protected void ChangeState<TState>(Fsm<T> fsm) where TState : FsmState<T> => fsm.ChangeState<TState>();
}

/// <summary>What <see cref="FsmModule"/> needs of a state machine, whatever its owner.</summary>
public abstract class Fsm(string name)
{
    public string Name { get; } = name;

    public bool IsDestroyed { get; private protected set; }

    internal abstract void Update();

    internal abstract void Destroy();
}

/// <summary>A state machine. A change of state happens at once (leave, then enter), wherever it is asked for.</summary>
public sealed class Fsm<T> : Fsm where T : class
{
    private readonly FsmState<T>[] _states;
    private readonly Dictionary<string, object?> _data = [];

    internal Fsm(string name, T owner, FsmState<T>[] states) : base(name)
    {
        Owner = owner;
        _states = states;
        foreach (var state in states)
        {
            state.OnInit(this);
        }
    }

    public T Owner { get; }

    /// <summary>Null before the start and after the machine is destroyed.</summary>
    public FsmState<T>? CurrentState { get; private set; }

    public void Start<TState>() where TState : FsmState<T>
    {
        if (CurrentState != null)
        {
            throw new InvalidOperationException($"State machine '{Name}' is already running.");
        }

        ChangeState<TState>();
    }

    /// <summary>Does nothing on a destroyed machine.</summary>
    public void ChangeState<TState>() where TState : FsmState<T>
    {
        var next = GetState<TState>();
        var leaving = CurrentState;

        // No state is current while one leaves, so a change asked for by the leave hook cannot make it leave twice.
        CurrentState = null;
        leaving?.OnLeave(this, isShutdown: false);
        if (!IsDestroyed && CurrentState == null)
        {
            CurrentState = next;
            next.OnEnter(this);
        }
    }

    public TState GetState<TState>() where TState : FsmState<T>
    {
        foreach (var state in _states)
        {
            if (state is TState found)
            {
                return found;
            }
        }

        throw new InvalidOperationException($"State machine '{Name}' has no state {typeof(TState).Name}.");
    }

    public void SetData<TData>(string name, TData value) => _data[name] = value;

    public TData? GetData<TData>(string name) => _data.GetValueOrDefault(name) is TData value ? value : default;

    internal override void Update() => CurrentState?.OnUpdate(this, Time.DeltaTime, Time.UnscaledDeltaTime);

    internal override void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        var leaving = CurrentState;
        CurrentState = null;
        leaving?.OnLeave(this, isShutdown: true);
        foreach (var state in _states)
        {
            state.OnDestroy(this);
        }
    }
}
