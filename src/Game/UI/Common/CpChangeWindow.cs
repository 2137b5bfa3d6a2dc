namespace GameLogic;

/// <summary>A hero's new combat power and by how much it changed.</summary>
public sealed class CpChangeParams
{
    public double CurrentCp { get; init; }
    public double ChangeValue { get; init; }
    public float Duration { get; init; } = 1f;
}

// TODO(#8): the window.

/// <summary>Shows a change of combat power.</summary>
public sealed class CpChangeWindow : UIWindow;
