namespace GameLogic;

// TODO(#12): the two areas, panning and shaking.

/// <summary>Moves the main camera between the camp and the battle map.</summary>
public sealed class MainCameraControl : Component
{
    public bool IsInCampArea => false;

    public void BattleShakeCamera(ShakeIntensity intensity)
    {
    }
}
