namespace GameLogic;

/// <summary>A step of the start-up chain, with the ways in which all of them talk to the player.</summary>
public abstract class ProcedureBase : Procedure
{
    /// <summary>The preference that holds the package version last confirmed.</summary>
    public const string GameVersionKey = "GAME_VERSION";

    protected const float BytesPerMegabyte = 1024 * 1024;

    protected readonly ResourceModule _resourceModule = GameModule.Resource;

    private Fsm<ProcedureModule> _procedureOwner = null!;

    protected PackageUpdater Package => _resourceModule.Package;

    protected override void OnInit(Fsm<ProcedureModule> fsm) => _procedureOwner = fsm;

    protected void ChangeTo<TNext>() where TNext : ProcedureBase => _procedureOwner.ChangeState<TNext>();

    protected static void ShowStatus(string? text) => LauncherMgr.Show(UIDefine.UILoadUpdate, text);

    /// <summary>A box with two buttons, of which cancel quits.</summary>
    protected static void AskOrQuit(string text, LoadStyle.StyleEnum style, Action onOk) =>
        LauncherMgr.ShowMessageBox(text, MessageShowType.TwoButton, style, onOk, Application.Quit);
}
