namespace GameLogic;

// TODO(#8): the window.

/// <summary>The toast.</summary>
public sealed class FlashTextWindow : UIWindow
{
    public static void Show(string text, float duration = 1f) => GameModule.UI.ShowUIAsync<FlashTextWindow>(text, duration);
}
