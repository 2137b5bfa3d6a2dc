/*
 * Declares the button modes of the message box and minimal launcher screens, whose progress,
 * version and style methods have empty bodies. Each Build template yields a bare node that carries
 * just its screen component, under the same path that UIDefine registers for LauncherMgr to load.
 */
namespace GameLogic;

// TODO(#11): the launcher's screens.
public enum MessageShowType { None, OneButton, TwoButton, ThreeButton }

public sealed class LoadStyle : Component
{
    public enum StyleEnum { Style_Default, Style_Retry, Style_StartUpdate_Notice }

    public void SetStyle(StyleEnum style) { }
}

public sealed class UILoadTip : Launcher.UIBase
{
    public Action? OnOk { get; set; }

    public Action? OnCancel { get; set; }

    public MessageShowType Showtype { get; set; }

    [Template(UIDefine.TemplateFolder + UIDefine.UILoadTip, BuiltIn = true)]
    private static Node Build() => Node.Rect("").With<UILoadTip>();
}

public sealed class UILoadUpdate : Launcher.UIBase
{
    public void OnUpdateUIProgress(float progress) { }

    public void ShowVersions(string appId, string resId) { }

    [Template(UIDefine.TemplateFolder + UIDefine.UILoadUpdate, BuiltIn = true)]
    private static Node Build() => Node.Rect("").With<UILoadUpdate>();
}
