namespace GameLogic;

// TODO(#9): the life cycle.

/// <summary>The behaviour of an equipment affix on a hero's unit.</summary>
public abstract class AffixBase
{
    public void Shout()
    {
    }
}
