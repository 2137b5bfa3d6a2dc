namespace GameLogic;

/// <summary>Tells a part of the camp, until disposed, that the question whether it should move has to be asked again.</summary>
public sealed class CampActivity : IDisposable
{
    private readonly Action _onChanged;

    public CampActivity(Action onChanged)
    {
        _onChanged = onChanged;
        GameEvent.AddEventListener(ISettingsUIEvent_Event.OnLowPowerChanged, _onChanged);
        GameEvent.AddEventListener(ISettingsUIEvent_Event.OnIdleLockChanged, _onChanged);
        GameEvent.AddEventListener(IMainUIEvent_Event.OnMainTabBarItemChanged, OnTabChanged);
    }

    /// <summary>The camp moves only while it is on screen and the player is not saving power.</summary>
    public static bool IsOn =>
        GameMgr.Instance.MainCameraControl.IsInCampArea
        && !Prefs.GetBool(Constant.Setting.LowPowerMode)
        && !IdleLockMgr.Instance.IsLocked;

    public void Dispose()
    {
        GameEvent.RemoveEventListener(ISettingsUIEvent_Event.OnLowPowerChanged, _onChanged);
        GameEvent.RemoveEventListener(ISettingsUIEvent_Event.OnIdleLockChanged, _onChanged);
        GameEvent.RemoveEventListener(IMainUIEvent_Event.OnMainTabBarItemChanged, OnTabChanged);
    }

    private void OnTabChanged(MainTabBarItemType type) => _onChanged();
}
