/*
 * Polls the save through EverySecond rather than listening for changes, so the time text and the
 * sparkle follow IdleTime without anyone telling the widget. A tap on the chest only opens
 * IdleRewardWindow; nothing is claimed here.
 */
namespace GameLogic;

/// <summary>The main screen's chest, which shows how long the idle rewards have been piling up.</summary>
public sealed class MainClaimIdleRewardWidget : UIWidget
{
    private const float SparkleProgress = 0.0001f;

    private Node _psSparkle = null!;
    private Text _tmpIdleTime = null!;

    protected override void ScriptGenerator()
    {
        BindButton("_btnClaimIdleReward", () => GameModule.UI.ShowUIAsync<IdleRewardWindow>());
        _psSparkle = BindNode("_btnClaimIdleReward/_psFx_Sparkle_Star01_CustomColor_White");
        _tmpIdleTime = Bind<Text>("_btnClaimIdleReward/Time/_tmpIdleTime");
    }

    protected override void OnCreate() => EverySecond(UpdateUI);

    private void UpdateUI()
    {
        var idle = GameSaveMgr.Instance.Data.IdleTime;
        // Strictly greater: a progress of 0, or of exactly 0.0001, leaves the sparkle off.
        _psSparkle.SetActive(idle.GetIdleProgress() > SparkleProgress);
        _tmpIdleTime.Content = idle.GetAccumulatedIdleTimeDesc();
    }
}
