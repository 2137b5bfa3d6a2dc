namespace GameLogic;

/// <summary>The monsters of one wave of a main-line level.</summary>
public sealed class MainLineWaveData
{
    public List<int> HostileIds = [];

    /// <summary>0 in a wave without an elite.</summary>
    public int EliteId;
}
