/*
 * Sets up LauncherMgr first, so that the later procedures can show their status, then copies the
 * stored language and sound preferences into their modules. It does all this on entry and changes
 * to ProcedureSplash on the next update.
 */
namespace GameLogic;

/// <summary>Prepares the launcher's screens, and applies the stored language and sound preferences.</summary>
public sealed class ProcedureLaunch : ProcedureBase
{
    private const string LanguageKey = "Setting.Language";

    private AudioModule _audioModule = null!;

    protected override void OnInit(Fsm<ProcedureModule> fsm)
    {
        _audioModule = GameModule.Audio;
        base.OnInit(fsm);
    }

    protected override void OnEnter(Fsm<ProcedureModule> fsm)
    {
        LauncherMgr.Initialize();
        InitLanguageSettings();
        InitSoundSettings();
    }

    protected override void OnUpdate(Fsm<ProcedureModule> fsm, float elapseSeconds, float realElapseSeconds) =>
        ChangeTo<ProcedureSplash>();

    private void InitLanguageSettings()
    {
        // In editor simulation with no editor language chosen, the localization module is left
        // untouched.
        if (Package.Settings.PlayMode == PlayMode.EditorSimulate && GameModule.Base.EditorLanguage == Language.Unspecified)
            return;

        var language = GameModule.Localization.Language;
        var stored = Prefs.GetString(LanguageKey);
        // The stored text counts only if it is exactly the name of a Language member; "english" in
        // lower case is not, and the module's current language is kept.
        if (Enum.IsDefined(typeof(Language), stored))
            language = Enum.Parse<Language>(stored);

        // A language outside these three becomes English, and the choice is written back so that
        // the next start reads it directly.
        if (language is not (Language.ChineseSimplified or Language.ChineseTraditional or Language.English))
        {
            language = Language.English;
            Prefs.SetString(LanguageKey, nameof(Language.English));
            Prefs.Save();
        }

        GameModule.Localization.Language = language;
    }

    private void InitSoundSettings()
    {
        // The preferences store "muted" while the module expects "enabled", hence the negation: a
        // stored true for MusicMuted sets MusicEnable to false.
        _audioModule.MusicEnable = !Prefs.GetBool("Setting.MusicMuted");
        _audioModule.MusicVolume = Prefs.GetFloat(Constant.Setting.MusicVolume, Constant.Setting.DefaultMusicVolume);
        _audioModule.SoundEnable = !Prefs.GetBool("Setting.SoundMuted");
        _audioModule.SoundVolume = Prefs.GetFloat(Constant.Setting.SoundVolume, Constant.Setting.DefaultSoundVolume);
        _audioModule.UISoundEnable = !Prefs.GetBool("Setting.UISoundMuted");
        _audioModule.UISoundVolume = Prefs.GetFloat(Constant.Setting.UISoundVolume, Constant.Setting.DefaultSoundVolume);
    }
}
