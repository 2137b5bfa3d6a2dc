namespace GameLogic;

// TODO(#8): the red-dot tree.

/// <summary>Keeps the red dots in step with the game.</summary>
public sealed class ReddotMgr : Singleton<ReddotMgr>
{
    public void RefreshAllReddots()
    {
    }
}
