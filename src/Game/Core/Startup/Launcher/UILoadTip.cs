/*
 * Shows a message with up to three buttons and runs the action that belongs to the one clicked.
 * LauncherMgr.ShowMessageBox sets the actions and Showtype and then calls OnEnter, which applies
 * the type and the text. Each click goes through CloseAndRun, which removes the box before it runs
 * the action. LoadStyle sits on the same node and writes the captions.
 */
using static GameLogic.LauncherLook;

namespace GameLogic;

/// <summary>Which of the launcher box's buttons are shown: OK, then cancel, then the third.</summary>
public enum MessageShowType { None = 0, OneButton = 1, TwoButton = 2, ThreeButton = 3 }

/// <summary>The launcher's message box. Nothing behind it can be clicked.</summary>
public class UILoadTip : Launcher.UIBase
{
    /// <summary>
    /// These paths are shared with LoadStyle and must match the node names in Build.
    /// </summary>
    public const string OkButton = "Panel/Buttons/_btn_update";
    public const string CancelButton = "Panel/Buttons/_btn_ignore";
    public const string ThirdButton = "Panel/Buttons/_btn_package";

    private Button _btn_update = null!;
    private Button _btn_ignore = null!;
    private Button _btn_package = null!;
    private Text _label_desc = null!;

    public Action? OnOk { get; set; }

    public Action? OnCancel { get; set; }

    public MessageShowType Showtype { get; set; }

    public override void OnEnter(object? param)
    {
        base.OnEnter(param);
        // The comparisons rely on the enum's ascending order: TwoButton is 2, so update and ignore
        // show while package, which needs 3, stays hidden.
        _btn_update.Node.SetActive(Showtype >= MessageShowType.OneButton);
        _btn_ignore.Node.SetActive(Showtype >= MessageShowType.TwoButton);
        _btn_package.Node.SetActive(Showtype >= MessageShowType.ThreeButton);
        _label_desc.Content = param?.ToString() ?? "";
    }

    /// <summary>
    /// OnEnter uses these fields as soon as Show has created the box, so they must be bound by
    /// then.
    /// </summary>
    protected override void OnCreate()
    {
        _btn_update = Bind<Button>(OkButton);
        _btn_ignore = Bind<Button>(CancelButton);
        _btn_package = Bind<Button>(ThirdButton);
        _label_desc = Bind<Text>("Panel/_label_desc");
    }

    protected override void OnStart()
    {
        _btn_update.Clicked += OnGameUpdate;
        _btn_ignore.Clicked += OnGameIgnore;
        _btn_package.Clicked += OnInvoke;
    }

    private void OnGameUpdate() => CloseAndRun(OnOk);

    private void OnGameIgnore() => CloseAndRun(OnCancel);

    private void OnInvoke() => CloseAndRun(OnOk);

    // The box closes first, since the action may open the next one.
    private void CloseAndRun(Action? action)
    {
        // A button without an action leaves the box open and replaces its message, so a caller
        // that wants a button just to close the box must pass an empty action.
        if (action == null)
        {
            _label_desc.Content = "<color=#BA3026>该按钮不应该存在</color>";
            return;
        }

        // In the other order, a message shown by the action would reuse this box and then be
        // hidden with it.
        LauncherMgr.Hide(UIDefine.UILoadTip);
        action();
    }

    [Template(UIDefine.TemplateFolder + UIDefine.UILoadTip, BuiltIn = true)]
    private static Node Build() => FullScreen(Dimming).With<UILoadTip>().With<LoadStyle>().Add(
        Place(Shape("Panel", PanelShape), 0, 0, 960, 660).Add(
            Place(Shape("Ribbon", RibbonShape), 0, 340, 640, 130).Add(Place(LightLabel("Title", size: 54, "提示"), 0, 12, 440, 90)),
            Place(BodyLabel("_label_desc"), 0, 66, 820, 380),
            Place(Row("Buttons", gap: 24), 0, -216, 880, 120).Add(
                Place(PushButton("_btn_ignore", "", BlueButtonShape), 0, 0, 272, 120),
                Place(PushButton("_btn_update", "", GoldButtonShape), 0, 0, 272, 120),
                Place(PushButton("_btn_package", "", GoldButtonShape), 0, 0, 272, 120))));
}
