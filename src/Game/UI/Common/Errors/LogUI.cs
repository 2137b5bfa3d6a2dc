namespace GameLogic;

/// <summary>Shows the latest exception; its button steps back through the earlier ones and then closes it.</summary>
[Window(UILayer.System, fromResources: true)]
public sealed class LogUI : UIWindow
{
    private readonly Stack<string> _errorTextString = [];
#pragma warning disable IDE1006 // The window's long-standing name, the same as its node "m_textError".
    private Text m_textError = null!;
#pragma warning restore IDE1006

    protected override void ScriptGenerator()
    {
        m_textError = Bind<Text>("m_textError");
        Bind<Button>("m_btnClose").Clicked += OnClickCloseBtn;
    }

    protected override void OnRefresh()
    {
        _errorTextString.Push(UserData as string ?? "");
        m_textError.Content = _errorTextString.Peek();
    }

    // Plain colours only: the fault being reported may be that no picture can be loaded.
    [Template(nameof(LogUI), BuiltIn = true)]
    private static Node Build()
    {
        var message = Kit.Paragraph("m_textError", "", TextStyle.Pale.Sized(28)).Fill(48, bottom: 240).Clipping();
        message.GetComponent<Text>()!.ReadsTags = false;
        var close = Kit.Wash("m_btnClose", Palette.Red).Size(350, 116).Bottom(70).Add(Kit.Label("Text", "关闭", TextStyle.Button));
        return Kit.Window(message, close.Tappable()).With<Image>().Tinted(Palette.Ink.WithAlpha(0.96f));
    }

    private void OnClickCloseBtn() => PopErrorLog().Forget();

    // The message on screen is still on the stack, so the first press shows it again.
    private async Task PopErrorLog()
    {
        if (_errorTextString.TryPop(out var message))
        {
            m_textError.Content = message;
            return;
        }
        await Tasks.NextFrame();
        Close();
    }
}
