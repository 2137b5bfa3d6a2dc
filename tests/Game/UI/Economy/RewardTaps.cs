namespace Quorvane.Tests;

/// <summary>The taps that every reward of the store and the events shares.</summary>
internal static class RewardTaps
{
    public static void OpenPage<T>(this Driver game, string page) where T : TabbedFeatureWindow, new()
    {
        game.Show<T>();
        game.Tap(typeof(T).Name, $"Tab{page}");
    }

    /// <summary>Fails unless the reward popup comes.</summary>
    public static void TakeReward(this Driver game) => game.Tap(nameof(RewardWindow), "_btnMask");

    public static void AcceptAdOffer(this Driver game)
    {
        game.Tap(nameof(WatchAdWindow), "_btnConfirm");
        game.WatchAd();
    }

    /// <summary>Two clicks that reach the game within one frame.</summary>
    public static void DoubleClick(this Driver game, string window, string path)
    {
        var point = game.Reach(window, path);
        game.Host.Send(InputEvent.Down(point));
        game.Host.Send(InputEvent.Up(point));
        game.Host.Send(InputEvent.Down(point));
        game.Send(InputEvent.Up(point));
        game.Step(2);
    }

    /// <summary>The time until a moment after the next 05:00.</summary>
    public static TimeSpan UntilTomorrow() =>
        DateTimeUtility.GetTimeToResetTask(DateTimeUtility.NowTimeStamp) + TimeSpan.FromSeconds(1);
}
