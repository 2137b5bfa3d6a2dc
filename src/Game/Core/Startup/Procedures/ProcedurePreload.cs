/*
 * Runs one startup step as a polled state. Entering it starts a load for each tagged asset without
 * waiting, and each load keeps a flag in a shared dictionary, false until answered. Updates turn
 * those flags into a percentage and move on once none is false.
 */
namespace GameLogic;

/// <summary>Loads every asset that is tagged for preloading; one that fails counts as answered.</summary>
public sealed class ProcedurePreload : ProcedureBase
{
    public const string Tag = "PRELOAD";

    private readonly OrderedDictionary<string, bool> _loadedFlag = [];

    protected override void OnEnter(Fsm<ProcedureModule> fsm)
    {
        _loadedFlag.Clear();
        ShowPercent(0);
        LoadAllConfig();
    }

    protected override void OnUpdate(Fsm<ProcedureModule> fsm, float elapseSeconds, float realElapseSeconds)
    {
        // Counts the unbroken run of answered loads from the front: true, false, true shows 1 of
        // 3, about 33.3.
        var answered = _loadedFlag.Values.TakeWhile(isAnswered => isAnswered).Count();
        if (_loadedFlag.Count > 0)
        {
            ShowPercent((float)answered / _loadedFlag.Count * 100);
        }
        else
        {
            LauncherMgr.UpdateUIProgress(0);
            ShowPercent("0.0");
        }

        // With nothing to load this is 0 >= 0, so the first update moves on.
        if (answered >= _loadedFlag.Count)
            ChangeProcedureToLoadAssembly();
    }

    private static void ShowPercent(object percent) =>
        ShowStatus(SmartFormatter.Format(LoadText.Instance.Label_Load_Load_Progress, percent));

    private void LoadAllConfig()
    {
        if (Package.Settings.PlayMode == PlayMode.EditorSimulate)
            return;

        foreach (var asset in _resourceModule.GetAssetInfos(Tag))
            PreLoad(asset.Location).Forget();
    }

    private async Task PreLoad(string location)
    {
        // Runs before the first await, so the loop in LoadAllConfig registers its locations before
        // an update can mistake a partial list for a finished one.
        _loadedFlag.Add(location, false);
        try
        {
            await _resourceModule.LoadAssetAsync<TextAsset>(location);
            OnPreLoadAssetSuccess(location);
        }
        catch (Exception exception)
        {
            OnPreLoadAssetFailure(location, exception);
        }
    }

    private void OnPreLoadAssetSuccess(string location) => _loadedFlag[location] = true;

    private void OnPreLoadAssetFailure(string location, Exception exception)
    {
        Log.Warning($"Preloading \"{location}\" failed: {exception.Message}");
        _loadedFlag[location] = true;
    }

    private void ChangeProcedureToLoadAssembly() => ChangeTo<ProcedureLoadAssembly>();
}
