/*
 * Fills the placeholders in the template's text, then waits for an answer: refusing quits the
 * application, while accepting stores the consent flag and closes the window.
 */
namespace GameLogic;

/// <summary>Asks the player to accept the privacy policy, for the stores that require it.</summary>
public sealed class PrivacyPolicyWindow : UIMaskWindow
{
    private Text _tmpMessage = null!;

    protected override void ScriptGenerator()
    {
        _tmpMessage = Bind<Text>("Panel/Scroll View/Viewport/Content/_tmpMessage");
        BindButton("Panel/Group/_btnCancel", Application.Quit);
        BindButton("Panel/Group/_btnConfirm", OnClickConfirmBtn);
    }

    protected override void OnCreate() =>
        _tmpMessage.Content = SmartFormatter.Format(_tmpMessage.Content, Constant.AppName, Constant.Email);

    private void OnClickConfirmBtn()
    {
        // Saved before closing, so the consent is already written out when the window goes.
        Prefs.SetBool(Constant.Setting.PrivacyPolicy, true);
        Prefs.Save();
        Close();
    }
}
