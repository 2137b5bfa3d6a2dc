/*
 * Saves the package version on entry and leaves on the next update, to ProcedureClearCache if the
 * constructor asked for it and otherwise to ProcedurePreload.
 */
namespace GameLogic;

/// <summary>Records the version that is now complete on this device.</summary>
public sealed class ProcedureDownloadOver(bool needClearCache = false) : ProcedureBase
{
    private readonly bool _needClearCache = needClearCache;

    protected override void OnEnter(Fsm<ProcedureModule> fsm)
    {
        ShowStatus("下载完成...");
        // ProcedureInitResources falls back on this record when an optional update fails.
        Prefs.SetString(GameVersionKey, Package.Version);
        Prefs.Save();
    }

    protected override void OnUpdate(Fsm<ProcedureModule> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (_needClearCache)
            ChangeTo<ProcedureClearCache>();
        else
            ChangeTo<ProcedurePreload>();
    }
}
