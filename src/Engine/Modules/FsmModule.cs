/*
 * Keeps the state machines it creates and steps them in order of creation, logging a failure
 * without stopping the rest. Destroying a machine only marks it; the list drops it after a pass,
 * so indexes hold meanwhile.
 */
namespace Quorvane.Engine;

/// <summary>Updates every state machine once a frame. Machines may be created and destroyed during that pass.</summary>
public sealed class FsmModule : Module
{
    private readonly List<Fsm> _machines = [];

    public int Count => _machines.Count(machine => !machine.IsDestroyed);

    public Fsm<T> CreateFsm<T>(string name, T owner, params IEnumerable<FsmState<T>> states) where T : class
    {
        var machine = new Fsm<T>(name, owner, [.. states]);
        _machines.Add(machine);
        return machine;
    }

    public void DestroyFsm(Fsm? machine) => machine?.Destroy();

    protected internal override void OnUpdate()
    {
        // The count is fixed beforehand, so a machine created during the pass first updates in the
        // next.
        for (int i = 0, count = _machines.Count; i < count; i++)
        {
            try
            {
                _machines[i].Update();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        _machines.RemoveAll(static machine => machine.IsDestroyed);
    }
}
