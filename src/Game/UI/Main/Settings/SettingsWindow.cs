/*
 * Connects each control to a stored preference and applies what has to take effect at once, such
 * as volume and frame rate. ScriptGenerator binds the controls; OnCreate then loads the stored
 * values through SetUpVolume and SetUpFlag, which also attach the handlers, and fits the panel to
 * the rows on show. A volume change passes through a method that sets the audio and the
 * preference, while a flag is stored first and may then run a follow-up. Gift codes and the cloud
 * archive are handed to other objects.
 */
namespace GameLogic;

/// <summary>The player's preferences, each stored as it is changed, with the ways to gift codes and the cloud archive.</summary>
public sealed class SettingsWindow : UIMaskWindow
{
    /// <summary>
    /// The sliders count in whole volume tenths while preferences and audio use 0 to 1: a stored
    /// 0.7 shows as 7, and step 3 is stored as 0.3. The template builds both sliders with this same
    /// number, so the scales agree.
    /// </summary>
    public const int VolumeSteps = 10;

    private const string Rows = "_rectPanel/CornerImage/";
    private const float Height = 1050;
    /// <summary>
    /// Taller than Height by 180, the gift code row's 170 and the gap of 10 beside it in
    /// SettingsTemplate; a change to that row's height belongs here too.
    /// </summary>
    private const float HeightWithGiftCode = 1230;

    private readonly CloudAccountBinding _cloudAccount = new(isEnterGame: true);
    private RectTransform _rectPanel = null!;
    private Slider _sliderMusic = null!;
    private Slider _sliderSound = null!;
    private Toggle _toggleLowPower = null!;
    private Toggle _toggleNotification = null!;
    private Toggle _toggleShake = null!;
    private Toggle _toggleBattleReward = null!;
    private Node _goCellBattleReward120 = null!;
    private Node _goCellGiftCode180 = null!;
    private Text _tmpQqGroup = null!;
    private Text _tmpVersion = null!;

    protected override void ScriptGenerator()
    {
        _rectPanel = BindRect("_rectPanel");
        _sliderMusic = Bind<Slider>(Rows + "_goCellMusic120/_sliderMusic");
        _sliderSound = Bind<Slider>(Rows + "_goCellSound120/_sliderSound");
        _toggleLowPower = Bind<Toggle>(Rows + "_goCellLowPower120/_toggleLowPower");
        _toggleNotification = Bind<Toggle>(Rows + "_goCellNotification120/_toggleNotification");
        _toggleShake = Bind<Toggle>(Rows + "_goCellShake120/_toggleShake");
        _toggleBattleReward = Bind<Toggle>(Rows + "_goCellBattleReward120/_toggleBattleReward");
        _goCellBattleReward120 = BindNode(Rows + "_goCellBattleReward120");
        _goCellGiftCode180 = BindNode(Rows + "_goCellGiftCode180");
        _tmpQqGroup = Bind<Text>(Rows + "_goCellFooterInfo100/_btnQqGroup/_tmpQqGroup");
        _tmpVersion = Bind<Text>(Rows + "_goCellFooterInfo100/_btnUid/_tmpVersion");
        BindButton("_btnMask", Close);
        BindButton("_rectPanel/_btnClose", Close);
        BindButton(Rows + "_goCellCloudSync120/_btnCloudSync", _cloudAccount.OpenCloudSyncWindow);
        BindButton(Rows + "_goCellGiftCode180/_btnGiftCode", OnClickGiftCodeBtn);
        BindButton(Rows + "_goCellFooterInfo100/_btnQqGroup", OnClickQqGroupBtn);
        BindButton(Rows + "_goCellFooterInfo100/_btnUid", OnClickUidBtn);
    }

    protected override void OnCreate()
    {
        _tmpVersion.Content = "V" + Application.Version;
        _tmpQqGroup.Content = "QQ交流群:" + ServiceSettings.Current.CommunityGroup;
        SetUpVolume(_sliderMusic, Constant.Setting.MusicVolume, Constant.Setting.DefaultMusicVolume, OnSliderMusicChange);
        SetUpVolume(_sliderSound, Constant.Setting.SoundVolume, Constant.Setting.DefaultSoundVolume, OnSliderSoundChange);
        SetUpFlag(_toggleLowPower, Constant.Setting.LowPowerMode, fallback: false, OnToggleLowPowerChange);
        SetUpFlag(_toggleNotification, Constant.Setting.Notification, fallback: true);
        SetUpFlag(_toggleShake, Constant.Setting.Shake, fallback: true);
        SetUpFlag(_toggleBattleReward, Constant.Setting.BattleReward, fallback: true);

        // Read once as the window is created, so the row and the panel height stay consistent with
        // each other while it is open.
        var hasGiftCodes = FeatureUtility.IsGiftCodeUnlock();
        _goCellGiftCode180.SetActive(hasGiftCodes);
        _goCellBattleReward120.SetActive(false);
        _rectPanel.SetSize(Axis.Vertical, hasGiftCodes ? HeightWithGiftCode : Height);
    }

    /// <summary>
    /// The account binding has no update of its own to rely on here, so the window passes each of
    /// its updates on.
    /// </summary>
    protected override void OnUpdate() => _cloudAccount.Update();

    // A control is listened to only once it shows the stored value, so opening the window writes nothing back.
    private static void SetUpVolume(Slider slider, string key, float fallback, Action<float> apply)
    {
        slider.Value = Prefs.GetFloat(key, fallback) * VolumeSteps;
        slider.ValueChanged += step =>
        {
            // The callback puts the new volume into the preferences, so the save has to follow it.
            // The slider's value is a float, so the division keeps its fraction.
            apply(step / VolumeSteps);
            Prefs.Save();
        };
    }

    private static void SetUpFlag(Toggle toggle, string key, bool fallback, Action? onStored = null)
    {
        toggle.IsOn = Prefs.GetBool(key, fallback);
        toggle.ValueChanged += isOn =>
        {
            // Stored before the follow-up runs, because OnToggleLowPowerChange reaches
            // FrameRates.ApplyPreferred, which reads the setting back from the preferences; the
            // other order would apply the old rate.
            Prefs.SetBool(key, isOn);
            onStored?.Invoke();
        };
    }

    private static void OnSliderMusicChange(float volume)
    {
        GameModule.Audio.MusicVolume = volume;
        Prefs.SetFloat(Constant.Setting.MusicVolume, volume);
    }

    /// <summary>
    /// One slider drives both the game's and the interface's sounds, and each volume is stored
    /// under its own key. The slider itself is restored from SoundVolume alone, so the two values
    /// must be written together.
    /// </summary>
    private static void OnSliderSoundChange(float volume)
    {
        GameModule.Audio.SoundVolume = volume;
        GameModule.Audio.UISoundVolume = volume;
        Prefs.SetFloat(Constant.Setting.SoundVolume, volume);
        Prefs.SetFloat(Constant.Setting.UISoundVolume, volume);
    }

    /// <summary>
    /// The new rate is set before the event goes out, so listeners already find it in force.
    /// </summary>
    private static void OnToggleLowPowerChange()
    {
        FrameRates.ApplyPreferred();
        GameEvent.Get<ISettingsUIEvent>().OnLowPowerChanged();
    }

    private static void OnClickGiftCodeBtn() => GameModule.UI.ShowUIAsync<InputDialogWindow>(new InputDialogParams
    {
        Title = "礼包码",
        PlaceholderText = "请输入您的礼包码",
        OnConfirm = TapCdkMgr.Instance.SubmitGiftCode,
    });

    private static void OnClickQqGroupBtn()
    {
        Application.Clipboard = ServiceSettings.Current.CommunityGroup;
        FlashTextWindow.Show("复制成功，请打开QQ查找群号加入群聊！");
    }

    /// <summary>
    /// The button shows the version but copies the player's identifier; when there is none, an
    /// empty string is copied instead of null.
    /// </summary>
    private static void OnClickUidBtn()
    {
        Application.Clipboard = AccountMgr.Instance.Data.UserIdentifier ?? "";
        FlashTextWindow.Show("复制成功");
    }
}
