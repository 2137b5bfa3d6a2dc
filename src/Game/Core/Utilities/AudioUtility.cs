/*
 * Turns a sound id into a playing sound: the public methods choose a channel and a looping
 * default, and one private method finds the row and passes its location and volume to the audio
 * module. Music loops unless told otherwise, the other channels do not.
 */
namespace GameLogic;

/// <summary>Plays the sounds of the sound table by id; an id without a row plays nothing.</summary>
public static class AudioUtility
{
    private const int MainMusicId = 10000;
    private const int BattleMusicId = 10001;
    private const int ClickSoundId = 20000;
    private const int SuccessSoundId = 20001;

    public static DrSound? GetSoundData(int soundId) => ConfigSystem.Instance.Tables.TbSound.GetOrDefault(soundId);

    public static AudioAgent? PlaySound(int soundId, bool loop = false) => Play(AudioChannel.Sound, soundId, loop);

    public static AudioAgent? PlayUISound(int soundId, bool loop = false) => Play(AudioChannel.UISound, soundId, loop);

    public static AudioAgent? PlayMusic(int soundId, bool loop = true) => Play(AudioChannel.Music, soundId, loop);

    public static void PlayUISound_Click() => PlayUISound(ClickSoundId);

    public static void PlayUISound_Success() => PlayUISound(SuccessSoundId);

    public static void PlayMusic_Main() => PlayMusic(MainMusicId);

    public static void PlayMusic_Battle() => PlayMusic(BattleMusicId);

    /// <summary>
    /// Without a row the audio module is not called and the result is null, so callers must check
    /// the agent before using it.
    /// </summary>
    private static AudioAgent? Play(AudioChannel channel, int soundId, bool loop) =>
        GetSoundData(soundId) is { } sound ? GameModule.Audio.Play(channel, sound.AssetLocation, loop, sound.Volume) : null;
}
