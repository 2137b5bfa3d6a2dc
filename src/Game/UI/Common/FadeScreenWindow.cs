namespace GameLogic;

// TODO(#8): the window.

/// <summary>The black fade between two scenes of a battle.</summary>
public sealed class FadeScreenWindow : UIWindow
{
    public static Task ShowAsync(bool isAutoHide, float delayHide) => Task.CompletedTask;

    public static Task HideAsync(float delayHide) => Task.CompletedTask;
}
