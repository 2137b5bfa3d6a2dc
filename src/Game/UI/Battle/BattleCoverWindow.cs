namespace GameLogic;

/// <summary>A screen that covers the battle map, and silences the battle behind it for as long as it exists.</summary>
public abstract class BattleCoverWindow : UIWindow
{
    protected static GameSaveData Save => GameSaveMgr.Instance.Data;

    protected override void OnCreate() => BattleMgr.Instance.BattleSoundOn = false;

    protected override void OnDestroy()
    {
        if (BattleMgr.IsValid)
            BattleMgr.Instance.BattleSoundOn = true;
    }
}
