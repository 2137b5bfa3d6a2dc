namespace GameLogic;

/// <summary>Opens the power-saving lock screen, and knows whether it is up.</summary>
public sealed class IdleLockMgr : SingletonBehaviour<IdleLockMgr>
{
    /// <summary>While it is set, the camp's effects and the red dots rest.</summary>
    public bool IsLocked { get; set; }

    public void ShowIdleLockWindow()
    {
        if (!GameModule.UI.HasWindow<IdleLockWindow>())
            GameModule.UI.ShowUIAsync<IdleLockWindow>();
    }
}
