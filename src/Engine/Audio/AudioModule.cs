namespace Quorvane.Engine;

/// <summary>A sound that was started. Once it has ended the handle does nothing, whatever plays later.</summary>
public readonly struct AudioAgent(Mixer mixer, long voice)
{
    private const float FadeOutSeconds = 0.3f;

    public bool IsPlaying => mixer?.IsPlaying(voice) ?? false;

    public void Stop(bool fadeOut = false) => mixer?.Stop(voice, fadeOut ? FadeOutSeconds : 0);
}

/// <summary>Plays clips by location on three channels, each with a volume and an on switch, under a master volume.</summary>
public sealed class AudioModule : Module
{
    /// <summary>Clips, rows and channels each leave headroom; this takes some back, under the mixer's limiter.</summary>
    private const float OutputGain = 2;

    public Mixer Mixer { get; } = new();

    /// <summary>Set by a host whose audio device pulls from <see cref="Mixer"/>; otherwise sounds run their course unheard.</summary>
    public bool HasDevice { get; set; }

    public float Volume { get; set => Change(ref field, value); } = 1;

    public float MusicVolume { get; set => Change(ref field, value); } = 1;

    public float SoundVolume { get; set => Change(ref field, value); } = 1;

    public float UISoundVolume { get; set => Change(ref field, value); } = 1;

    public bool MusicEnable { get; set => Change(ref field, value); } = true;

    public bool SoundEnable { get; set => Change(ref field, value); } = true;

    public bool UISoundEnable { get; set => Change(ref field, value); } = true;

    /// <summary>Raised with the channel and the location of everything that is asked for, heard or not.</summary>
    public event Action<AudioChannel, string>? Played;

    /// <summary>New music fades in over the old; the music that is already playing just goes on.</summary>
    public AudioAgent Play(AudioChannel channel, string location, bool loop = false, float volume = 1)
    {
        Played?.Invoke(channel, location);
        if (ModuleSystem.Get<ResourceModule>().TryLoadAsset<AudioClip>(location) is { } clip)
            return new AudioAgent(Mixer, Mixer.Play(clip, channel, loop, Level(volume)));

        // A missing sound must not stop the attack or the click that asked for it.
        Log.Error($"There is no sound at the location \"{location}\".");
        return default;
    }

    protected internal override void OnInit() => ApplyVolumes();

    protected internal override void OnUpdate()
    {
        if (!HasDevice)
            Mixer.Skip(Time.UnscaledDeltaTime);
    }

    private static float Level(float volume) => volume > 0 ? Math.Min(volume, 1) : 0;

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        ApplyVolumes();
    }

    private void ApplyVolumes()
    {
        var master = OutputGain * Level(Volume);
        Mixer.SetGain(AudioChannel.Music, MusicEnable ? master * Level(MusicVolume) : 0);
        Mixer.SetGain(AudioChannel.Sound, SoundEnable ? master * Level(SoundVolume) : 0);
        Mixer.SetGain(AudioChannel.UISound, UISoundEnable ? master * Level(UISoundVolume) : 0);
    }
}
