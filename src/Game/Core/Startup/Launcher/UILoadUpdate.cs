/*
 * Displays the start-up's status text, progress and versions, and offers to clear the cache. The
 * procedures reach it through LauncherMgr: a status arrives as the parameter of OnEnter, progress
 * and versions through their own methods. OnCreate binds the fields to nodes that Build names, and
 * OnStart wires the clear button and sets the bar to zero. The clear button asks for confirmation
 * in the message box before ClearAndQuit runs.
 */
using static GameLogic.LauncherLook;

namespace GameLogic;

/// <summary>The launcher's update screen: a status text, a progress bar, two version labels and the clear button.</summary>
public class UILoadUpdate : Launcher.UIBase
{
    private const string HealthTips = "抵制不良游戏，拒绝盗版游戏。注意自我保护，谨防受骗上当。\n适度游戏益脑，沉迷游戏伤身。合理安排时间，享受健康生活。";

    private Button _btn_clear = null!;
    private Node _obj_progress = null!;
    private Image _progressFill = null!;
    private Text _label_desc = null!;
    private Text _label_appid = null!;
    private Text _label_resid = null!;

    /// <summary>
    /// A null parameter leaves both Param and the text as they were, so a progress or version
    /// update does not wipe the current status.
    /// </summary>
    public override void OnEnter(object? param)
    {
        if (param == null)
            return;

        base.OnEnter(param);
        _label_desc.Content = param.ToString() ?? "";
    }

    /// <summary>
    /// The empty cancel action is needed: with null, UILoadTip would stay open and show its error
    /// text instead of closing.
    /// </summary>
    public virtual void OnClear() => LauncherMgr.ShowMessageBox(
        LoadText.Instance.Label_Clear_Comfirm, MessageShowType.TwoButton, LoadStyle.StyleEnum.Style_Clear,
        onOk: ClearAndQuit, onCancel: () => { });

    /// <summary>
    /// Takes a fraction, not a percentage: the 0.25 that fills a quarter of the bar is shown as 25%
    /// in the download's status text.
    /// </summary>
    public virtual void OnUpdateUIProgress(float progress)
    {
        _obj_progress.SetActive(true);
        _progressFill.FillAmount = progress;
    }

    public void ShowVersions(string appId, string resId)
    {
        _label_appid.Content = string.Format(LoadText.Instance.Label_App_id, appId);
        _label_resid.Content = string.Format(LoadText.Instance.Label_Res_id, resId);
    }

    protected override void OnCreate()
    {
        _btn_clear = Bind<Button>("_btn_clear");
        _obj_progress = Node.Find("_obj_progress")!;
        _progressFill = Bind<Image>("_obj_progress/Fill");
        _label_desc = Bind<Text>("_label_desc");
        _label_appid = Bind<Text>("_label_appid");
        _label_resid = Bind<Text>("_label_resid");
    }

    protected override void OnStart()
    {
        _btn_clear.Clicked += OnClear;
        _btn_clear.Node.SetActive(true);
        // Makes the bar visible and empty; progress set before OnStart runs is overwritten here.
        OnUpdateUIProgress(0);
    }

    private static void ClearAndQuit()
    {
        GameModule.Resource.Package.ClearAllCacheFiles();
        Application.Quit();
    }

    /// <summary>
    /// Bind looks nodes up by these names, so renaming one means changing its path in OnCreate too.
    /// Fill has to stay a child of _obj_progress, and its horizontal fill mode is what lets
    /// FillAmount act as progress.
    /// </summary>
    [Template(UIDefine.TemplateFolder + UIDefine.UILoadUpdate, BuiltIn = true)]
    private static Node Build() => FullScreen(Night).With<UILoadUpdate>().Add(
        Place(Painting("scene_launch"), 0, 0, Screen.Width, Screen.Height),
        Place(Painting("ui_logo"), 0, 630, 960, 400),
        Place(Shape("Footer", FooterShape), 0, -770, Screen.Width, 380),
        Place(LightLabel("_label_desc", size: 34), 0, -684, 1000, 150),
        Place(Shape("_obj_progress", TrackShape), 0, -792, 920, 44).Add(
            Place(Shape("Fill", FillShape, image => (image.Fill, image.FillAmount) = (FillMethod.Horizontal, 0)), 0, 0, 904, 28)),
        Place(LightLabel("_healthTipsCanvasGroup", size: 26, HealthTips), 0, -886, 1000, 80)
            .With<CanvasGroup>(group => group.Alpha = 0.7f),
        Place(LightLabel("_label_appid", size: 26, alignment: Alignment.Left), -216, 916, 600, 40),
        Place(LightLabel("_label_resid", size: 26, alignment: Alignment.Left), -216, 876, 600, 40),
        Place(PushButton("_btn_clear", "清理", BlueButtonShape, size: 36), 426, 888, 180, 96));
}
