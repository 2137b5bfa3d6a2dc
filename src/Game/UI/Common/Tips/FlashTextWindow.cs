namespace GameLogic;

/// <summary>The toast, which carries every refusal and small confirmation of the game.</summary>
[Window(UILayer.Tips, hideTimeToClose: WindowAttribute.NeverClose)]
public sealed class FlashTextWindow : TipWindow
{
    private Text _tmpTip = null!;

    public static void Show(string text, float duration = 1f) => GameModule.UI.ShowUIAsync<FlashTextWindow>(text, duration);

    /// <summary>Says why something cannot be done and returns false, for a transaction to return in turn.</summary>
    public static bool Refuse(string reason)
    {
        Show(reason);
        return false;
    }

    protected override void ScriptGenerator()
    {
        base.ScriptGenerator();
        _tmpTip = Bind<Text>("_rectPanel/_tmpTip");
    }

    protected override void ShowAnimation()
    {
        if (UserDatas is not [var text, float duration])
            return;
        _tmpTip.Content = text as string;
        Play(duration);
    }
}
