namespace Quorvane.Engine;

/// <summary>An iterator that the engine resumes after each <see cref="Wait"/> that it yields.</summary>
public sealed class Routine
{
    private Routine()
    {
    }

    public bool IsRunning { get; private set; } = true;

    /// <summary>Runs the routine up to its first wait. With an owner, it ends when the owner's node is no longer active.</summary>
    public static Routine Start(IEnumerable<Wait> steps, Component? owner = null)
    {
        var routine = new Routine();
        routine.Run(steps, owner).Forget();
        return routine;
    }

    public void Stop() => IsRunning = false;

    private async Task Run(IEnumerable<Wait> steps, Component? owner)
    {
        try
        {
            foreach (var wait in steps)
            {
                await wait;
                if (!IsRunning || owner is { Node.ActiveInHierarchy: false })
                {
                    return;
                }
            }
        }
        finally
        {
            IsRunning = false;
        }
    }
}
