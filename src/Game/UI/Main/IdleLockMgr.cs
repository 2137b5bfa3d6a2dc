namespace GameLogic;

// TODO(#12): the idle lock.

/// <summary>Locks the screen while the game plays on by itself.</summary>
public sealed class IdleLockMgr : SingletonBehaviour<IdleLockMgr>
{
    public bool IsLocked { get; set; }

    public void ShowIdleLockWindow()
    {
    }
}
