/*
 * Loads prepared saves and checks that they still offer the situations other tests rely on. The
 * theory writes a save into a headless host before starting a rules-only session on it, while the
 * fact drives the full game through a restart.
 */
namespace Quorvane.Tests;

/// <summary>The saves that tests and pictures start from keep showing what they promise.</summary>
public sealed class PreparedSaveTests
{
    [Theory]
    [InlineData("early", 12, 5)]
    [InlineData("middle", 48, 12)]
    [InlineData("late", 86, 20)]
    public void APlayedSaveLoadsWithSomethingInEveryState(string name, int campLevel, int heroes)
    {
        using var host = new HeadlessHost();
        Saves.Named(name)!.WriteTo(host);
        using var game = RulesOnlyGame.Start(host: host);
        var data = game.Data;

        Assert.Equal((campLevel, heroes), (data.Camp.Level, data.Hero.GetOwnedHeroCount()));
        Assert.Equal(5, data.HeroFormation.GetFormation(BattleType.MainLine).Count);
        Assert.All(data.Hero.GetOwnedHeroes(), hero => Assert.InRange(hero.AvailableAttrPoints, 0, 9));
        // Three distinct statuses among the daily quests mean the save shows a quest in each stage
        // at once, not just finished ones.
        Assert.Equal(3, data.Quest.DailyQuests.DistinctBy(quest => quest.GetStatus()).Count());
        Assert.Equal(3, data.Achievement.Achievements.DistinctBy(achievement => achievement.GetStatus()).Count());
        Assert.True(data.SignIn.CanSignIn() && data.Mail.HasUnreadMails() && data.Inventory.HasAnyReddotItem());
        Assert.Empty(game.Engine.Errors);
    }

    [Fact]
    public void TheRealGameEntersOneAndKeepsItOverARestart()
    {
        using var game = Driver.Start(Saves.AtCampLevel(20));
        game.Data.Resource.AddGold(77);

        game.Restart(away: TimeSpan.FromDays(1));

        // Exactly 77 also shows that a day away adds no gold by itself.
        Assert.Equal((20, 77), (game.Data.Camp.Level, game.Data.Resource.Gold));
    }
}
