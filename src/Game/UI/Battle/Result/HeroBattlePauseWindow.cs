/*
 * Pauses the game while it is open and passes the player's choice to whoever opened it. OnCreate
 * pauses only if it was given HeroBattlePauseParams; OnDestroy resumes, so the game runs on
 * however the window goes away.
 */
namespace GameLogic;

/// <summary>What the three buttons of the pause window do once it has closed.</summary>
public sealed class HeroBattlePauseParams
{
    public Action? OnExitBattleButtonClicked { get; init; }
    public Action? OnRestartBattleButtonClicked { get; init; }
    public Action? OnResumeBattleButtonClicked { get; init; }
}

/// <summary>Stops game time until the player leaves, restarts or resumes the battle.</summary>
public sealed class HeroBattlePauseWindow : UIMaskWindow
{
    private HeroBattlePauseParams? _params;

    protected override void ScriptGenerator()
    {
        BindButton("Panel/Buttons/_btnExitBattle", OnClickExitBattleBtn);
        BindButton("Panel/Buttons/_btnRestartBattle", OnClickRestartBattleBtn);
        BindButton("Panel/Buttons/_btnResumeBattle", OnClickResumeBattleBtn);
    }

    protected override void OnCreate()
    {
        _params = UserData as HeroBattlePauseParams;
        if (_params != null)
            GameModule.Base.PauseGame();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GameModule.Base.ResumeGame();
    }

    private void OnClickExitBattleBtn() => Leave(_params?.OnExitBattleButtonClicked);

    private void OnClickRestartBattleBtn() => Leave(_params?.OnRestartBattleButtonClicked);

    private void OnClickResumeBattleBtn() => Leave(_params?.OnResumeBattleButtonClicked);

    /// <summary>
    /// Closing comes first, so that a callback which opens another window or restarts the battle
    /// does not do so underneath this one. Without params or without a callback, the button just
    /// closes the window.
    /// </summary>
    private void Leave(Action? callback)
    {
        Close();
        callback?.Invoke();
    }
}
