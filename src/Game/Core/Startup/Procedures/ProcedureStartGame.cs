namespace GameLogic;

/// <summary>The last procedure: it takes the launcher's screens away once the game's first windows are on their way.</summary>
public sealed class ProcedureStartGame : ProcedureBase
{
    protected override void OnEnter(Fsm<ProcedureModule> fsm) => StartGame().Forget();

    private static async Task StartGame()
    {
        await Tasks.NextFrame();
        LauncherMgr.HideAll();
    }
}
