namespace GameLogic;

// TODO(#11): the prompt and its cool-down.

/// <summary>Asks the player, now and then, to rate the game.</summary>
public static class AppRatingService
{
    public static void PromptForReview()
    {
    }
}
