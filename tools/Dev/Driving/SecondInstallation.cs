namespace Quorvane.Dev;

/// <summary>The other computer of a cloud transfer: the same player's second installation, holding an old game of its own.</summary>
public static class SecondInstallation
{
    /// <summary>Boots it to the launch window ten minutes after the first, so that what it uploads is named later.</summary>
    public static Driver Boot(HeadlessHost receiver, HeadlessHost sender, long gold)
    {
        receiver.UtcNow = sender.UtcNow.AddMinutes(10);
        Saves.AtCampLevel(2).With(game => game.Resource.Gold = gold).WriteTo(receiver);
        return Driver.Boot(receiver);
    }
}
