namespace Quorvane.Dev;

/// <summary>Taps where the guide points until it has nothing more to say.</summary>
public sealed class FollowGuide : IActivity
{
    private const int MaxMoves = 200;

    /// <summary>What to tap in the windows where the guide leaves the player alone.</summary>
    private static readonly (string Window, string Control)[] Moves =
    [
        (nameof(GuideOverlay), "_btnTarget"), (nameof(HeroFormationWindow), "_btnConfirmFormation"),
        (nameof(IdleRewardWindow), "_btnClose"), (nameof(HeroAttrAllocationWindow), "_btnClose"), (Player.Hall, "_btnBack"),
    ];

    public int BattlesLost { get; private set; }

    public void Do(Player player)
    {
        for (var move = 0; !player.Data.Guide.IsGuideCompleted(GuideID.ThirdMainLineBattleEnd); move++)
        {
            if (move == MaxMoves)
                throw new DriverException($"The guide does not end. On screen: {string.Join(", ", Controls.ShownWindows)}.");

            if (player.Game.IsShown(nameof(HeroBattleWindow)))
                BattlesLost += player.FightOn(maxBattles: 1);
            else
                _ = Moves.Any(next => player.TryTap(next.Window, next.Control));

            player.Game.Wait(1);
            player.AnswerPopups();
        }
    }
}
