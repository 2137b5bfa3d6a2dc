namespace Quorvane.Engine;

/// <summary>The frame rate, the game's speed, and pausing.</summary>
public sealed class RootModule : Module
{
    private float _speedBeforePause = 1;

    public int FrameRate { get; set; } = 60;

    /// <summary>The language that a developer has chosen for a simulated package.</summary>
    public Language EditorLanguage { get; set; }

    public float GameSpeed
    {
        get => Time.TimeScale;
        set => Time.TimeScale = Math.Max(0, value);
    }

    public bool IsGamePaused => GameSpeed <= 0;

    public void PauseGame()
    {
        if (!IsGamePaused)
        {
            _speedBeforePause = GameSpeed;
            GameSpeed = 0;
        }
    }

    public void ResumeGame()
    {
        if (IsGamePaused)
        {
            GameSpeed = _speedBeforePause;
        }
    }

    public void ResetNormalGameSpeed() => GameSpeed = 1;
}
