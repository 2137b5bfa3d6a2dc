namespace GameLogic;

// TODO(#9): the manager and the six effects.

/// <summary>Runs the research effects for the time of a battle.</summary>
public sealed class ResearchMgr : SingletonBehaviour<ResearchMgr>
{
    public void AddAllResearches()
    {
    }

    public void RemoveAllResearches()
    {
    }
}
