namespace Quorvane.Dev;

/// <summary>One picture of the tour.</summary>
/// <param name="Name">The picture's file name.</param>
/// <param name="Save">The game it starts from; null for the launch screen.</param>
/// <param name="Open">Gets from the main screen to what is to be seen.</param>
public sealed record TourStop(string Name, PreparedSave? Save, Action<Driver> Open)
{
    /// <summary>Set it on a stop that changes the save or the main screen, so that the next one gets a fresh game.</summary>
    public bool Spoils { get; init; }

    /// <summary>How long the entrance animations get before the picture is taken.</summary>
    public double SettleSeconds { get; init; } = 0.6;

    /// <summary>A stop that just shows a window, in the sixth day's game.</summary>
    public static TourStop Of<T>(string name, Func<Driver, object>? parameters = null) where T : UIWindow, new() =>
        new(name, Saves.Middle, game => game.Show<T>(parameters == null ? [] : [parameters(game)]));
}

/// <summary>The stops of one area of the game. The tour finds every class that implements this.</summary>
public interface ITourArea
{
    IEnumerable<TourStop> Stops { get; }
}

/// <summary>Short cuts for stops and tests.</summary>
public static class DriverShortcuts
{
    /// <summary>Opens a window as the game would, without the taps that lead to it.</summary>
    public static void Show<T>(this Driver game, params object?[] userDatas) where T : UIWindow, new()
    {
        GameModule.UI.ShowUIAsync<T>(userDatas);
        game.Step(2);
    }

    /// <summary>Waits for a story and taps through it.</summary>
    public static void ReadStory(this Driver game)
    {
        game.WaitFor(nameof(StoryDialogWindow));
        while (game.IsShown(nameof(StoryDialogWindow)))
            game.Tap(nameof(StoryDialogWindow), "_btnMask");
    }
}
