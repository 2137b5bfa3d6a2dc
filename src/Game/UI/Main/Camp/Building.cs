namespace GameLogic;

// TODO(#12): taps, effects and the start-up event.

/// <summary>A building of the camp.</summary>
public sealed class Building : Component
{
    public void Initialize(BuildingData data)
    {
    }
}
