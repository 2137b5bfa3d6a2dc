namespace GameLogic;

/// <summary>The component of the start scene that brings up the framework and sets the start-up procedures going.</summary>
public sealed class GameEntry : Component
{
    /// <summary>Starts the game on a running engine; the first window follows a few frames later.</summary>
    /// <exception cref="SettingsException">A setting of the framework, or the archive key, cannot be used.</exception>
    public static void Boot()
    {
        // Here and not in the creation hook, where a bad setting would be logged and never reach the host.
        GameModule.Get<UpdateDriver>();
        GameModule.Get<ResourceModule>();
        GameModule.Get<DebuggerModule>();
        GameModule.Get<FsmModule>();
        ArchiveKey.Verify();

        Templates.RegisterAll(typeof(GameEntry).Assembly);
        GameModule.Scene.LoadScene(StartScene.Name);
    }

    // There is no multi-touch to turn off: the hosts deliver one pointer.
    protected override void OnCreate()
    {
        GameModule.Procedure.Start<ProcedureLaunch>(
            new ProcedureLaunch(),
            new ProcedureSplash(),
            new ProcedureInitPackage(),
            new ProcedureInitResources(),
            new ProcedureCreateDownloader(),
            new ProcedureDownloadFile(),
            new ProcedureDownloadOver(),
            new ProcedureClearCache(),
            new ProcedurePreload(),
            new ProcedureLoadAssembly(),
            new ProcedureStartGame());
        Node.KeepAcrossScenes = true;
    }
}
