/*
 * Loops a battle without ever settling it: the outcome check replaces the base one, and instead of
 * a result it schedules Restart, which clears both sides and loads them again. OnEndBattle cancels
 * a pending restart.
 */
namespace GameLogic;

/// <summary>The fight behind the main screen: the main-line team against the level's first wave, over and over.</summary>
public sealed class ShowcaseStrategy : BaseBattleStrategy
{
    private const float RestartDelaySeconds = 0.6f;

    private CancellationTokenSource? _cts;

    public override BattleType BattleType => BattleType.Showcase;

    public override void OnStartBattle()
    {
        base.OnStartBattle();
        CancelRestart();
        LoadBattleMapSprite(Save.MainLine.MapSprite);
        LoadBothSides();
        ResearchMgr.Instance.AddAllResearches();
        GameModule.Base.ResetNormalGameSpeed();
    }

    public override void OnEndBattle()
    {
        base.OnEndBattle();
        CancelRestart();
    }

    protected override void EvaluateBattleOutcome()
    {
        if (HasAliveHostileUnit() && HasAliveAllyUnit())
        {
            return;
        }

        // A new evaluation replaces the pending restart and its delay begins again: one at 0 s and
        // another at 0.3 s give a single reload at 0.9 s.
        CancelRestart();
        _cts = new CancellationTokenSource();
        Restart(_cts.Token).Forget();
    }

    private void LoadBothSides()
    {
        // The formation is passed in because this battle's own type is Showcase, while the team to
        // show is the main line's.
        LoadAllyUnits(Save.HeroFormation.GetFormation(BattleType.MainLine));
        LoadMainLineMinions(Save.MainLine.GetHostileWavesForCurrentLevel()[0]);
        ActivateAllUnitsAI();
    }

    private void CancelRestart()
    {
        _cts?.Cancel();
        _cts = null;
    }

    private async Task Restart(CancellationToken token)
    {
        await Tasks.Delay(RestartDelaySeconds, token);

        // The units first: taking a debuff off floats a text, which must go with the rest.
        UnloadAllyUnits();
        UnloadHostileUnits();
        Battle.RecycleEffectsAndTexts();
        ResetOffsets();
        LoadBothSides();
        if (FeatureUtility.IsAppRateUnlock())
        {
            AppRatingService.PromptForReview();
        }
    }
}
