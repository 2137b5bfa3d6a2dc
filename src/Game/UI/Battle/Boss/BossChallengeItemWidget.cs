/*
 * Marks a boss card as today's or greys it out, and runs the countdown on the current one.
 */
namespace GameLogic;

/// <summary>A boss's card: today's counts down to the next change, the others are grey.</summary>
public sealed class BossChallengeItemWidget : UIWidget
{
    private GreyFilter _greyFilter = null!;
    private Node _goCurrent = null!;
    private Text _tmpCooldown = null!;

    public void SetItemData(bool isCurrent)
    {
        _goCurrent.SetActive(isCurrent);
        _greyFilter.IsOn = !isCurrent;
        // Ends the countdown of an earlier call, so that timers do not pile up and a card that is
        // no longer current stops counting.
        CancelCancellationToken();
        if (isCurrent)
            EverySecond(() => _tmpCooldown.Content = GameSaveMgr.Instance.Data.BossChallenge.GetNextResetTimeFormatted());
    }

    protected override void ScriptGenerator()
    {
        _greyFilter = Bind<GreyFilter>();
        _goCurrent = BindNode("Current");
        _tmpCooldown = Bind<Text>("Current/Time/_tmpCooldown");
    }
}
