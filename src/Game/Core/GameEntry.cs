namespace GameLogic;

/// <summary>The first component of the first scene: it brings up the framework and starts the game.</summary>
public sealed class GameEntry
{
    // TODO(#11): start the procedure chain.
}
