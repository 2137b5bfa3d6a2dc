namespace GameLogic;

/// <summary>The frame rates that the game runs at.</summary>
public static class FrameRates
{
    public const int Normal = 60;
    public const int LowPower = 30;
    public const int IdleLock = 15;

    /// <summary>Sets the rate that the player's low-power setting asks for.</summary>
    public static void ApplyPreferred() => GameModule.Base.FrameRate = Prefs.GetBool(Constant.Setting.LowPowerMode) ? LowPower : Normal;
}
