namespace Quorvane.Tests;

public sealed class AudioTests : IDisposable
{
    private readonly HeadlessEngine _engine = new();
    private readonly AudioModule _audio = ModuleSystem.Get<AudioModule>();

    public AudioTests()
    {
        var halfSecond = AudioClip.Encode([.. Enumerable.Repeat(0.25f, AudioClip.SampleRate / 2)], channels: 1);
        for (var i = 0; i < 40; i++)
            ModuleSystem.Get<ResourceModule>().Override($"tone{i}", halfSecond);
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void VolumesMultiplyAndAMutedChannelLeavesTheOthers()
    {
        _audio.Play(AudioChannel.Sound, "tone0", loop: true);
        var full = Listen()[^1];

        (_audio.Volume, _audio.SoundVolume) = (0.5f, 0.4f);
        var glide = Listen();
        Assert.Equal(full * 0.2f, glide[^1], tolerance: 0.001f);
        Assert.Equal(full, glide[0], tolerance: 0.01f);

        _audio.SoundEnable = false;
        _audio.Play(AudioChannel.UISound, "tone1", volume: 0.5f);
        Assert.Equal(full * 0.25f, Listen()[^1], tolerance: 0.001f);
    }

    [Fact]
    public void ALoopRunsUntilStoppedAndAStaleHandleStopsNothing()
    {
        var once = _audio.Play(AudioChannel.Sound, "tone0");
        _engine.Run(1);
        var loop = _audio.Play(AudioChannel.Sound, "tone0", loop: true);
        once.Stop();
        _engine.Run(3);
        Assert.Equal((false, true), (once.IsPlaying, loop.IsPlaying));

        loop.Stop();
        Assert.Equal(0, Listen()[^1]);
    }

    [Fact]
    public void ACrowdIsBoundedSparesLoopsAndDoesNotClip()
    {
        var loop = _audio.Play(AudioChannel.Sound, "tone0", loop: true);
        var crowd = Enumerable.Range(1, 25).Select(i => _audio.Play(AudioChannel.Sound, $"tone{i}")).ToList();

        Assert.True(loop.IsPlaying && crowd[^1].IsPlaying);
        Assert.Equal(Mixer.MaxVoices(AudioChannel.Sound) - 1, crowd.Count(agent => agent.IsPlaying));
        Assert.InRange(Listen().Max(), 0.5f, 0.99f);
    }

    [Fact]
    public void TheSameMusicGoesOnAndOtherMusicReplacesIt()
    {
        var camp = _audio.Play(AudioChannel.Music, "tone0", loop: true);
        _engine.Run(0.2);
        _audio.Play(AudioChannel.Music, "tone0", loop: true);
        Assert.True(camp.IsPlaying);

        var battle = _audio.Play(AudioChannel.Music, "tone1", loop: true);
        Assert.Equal((false, true), (camp.IsPlaying, battle.IsPlaying));
    }

    /// <summary>
    /// Quiet; and loud, where the limiter is still coming back from a burst, over the sound too, when the sound starts.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.1f, 0.1f, 0.1f)]
    [InlineData(0.9f, 0.5f, 0.2f, 0.4f)]
    public void ASoundMixedIntoFramesAlreadyMixedSoundsAsIfItHadStartedBeforeThem(float burst, float bed, float hit, float music)
    {
        var resources = ModuleSystem.Get<ResourceModule>();
        float[] bedSamples = [.. Enumerable.Range(0, AudioClip.SampleRate).Select(i => i < 600 ? burst : bed)];
        resources.Override("bed", AudioClip.Encode(bedSamples, channels: 1));
        resources.Override("hit", AudioClip.Encode([.. Enumerable.Range(0, 2000).Select(i => i % 50 < 25 ? hit : -hit)], channels: 1));
        float[] Mix(Mixer mixer, int frames)
        {
            var stereo = new float[frames * 2];
            mixer.MixSounds(stereo, [.. Enumerable.Repeat(music, stereo.Length)]);
            return stereo;
        }

        void Start(Mixer mixer, string location) =>
            mixer.Play(resources.TryLoadAsset<AudioClip>(location)!, AudioChannel.Sound, loop: location == "bed", volume: 1);
        var (before, late) = (new Mixer(), new Mixer());
        Start(before, "bed");
        Start(late, "bed");
        Mix(before, 700);
        Mix(late, 700);

        // The device has yet to play the last 900 frames mixed when the sound starts.
        Start(before, "hit");
        var heard = Mix(before, 900);
        Mix(late, 900);
        Start(late, "hit");
        var remixed = new float[900 * 2];

        // On the device's own schedule, so it allocates nothing.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(late.MixStartedInto(remixed));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        Assert.Equal(heard, remixed, (a, b) => Math.Abs(a - b) < 1e-6f);
        Assert.Equal(Mix(before, 1500), Mix(late, 1500), (a, b) => Math.Abs(a - b) < 1e-6f);
        Assert.False(late.MixStartedInto(remixed));
    }

    /// <summary>
    /// A second click a frame after the first, mixed into the frames queued as the first was: the first ran on over all of
    /// them at once, but is heard only from where the device is, so the second still only sounds like a louder first.
    /// </summary>
    [Fact]
    public void ASoundStartedAgainJustAfterItWasMixedIntoTheQueueIsStillOneSound()
    {
        var tone = ModuleSystem.Get<ResourceModule>().TryLoadAsset<AudioClip>("tone0")!;
        var mixer = new Mixer();
        var queued = new float[AudioClip.SampleRate / 20 * 2];
        mixer.MixSounds(queued, new float[queued.Length]);

        Assert.NotEqual(0, mixer.Play(tone, AudioChannel.UISound, loop: false, volume: 1));
        Assert.True(mixer.MixStartedInto(queued));
        var frame = new float[AudioClip.SampleRate / 60 * 2];
        mixer.MixSounds(frame, new float[frame.Length]);
        Assert.Equal(0, mixer.Play(tone, AudioChannel.UISound, loop: false, volume: 1));
    }

    /// <summary>The next tenth of a second of the sounds, mixed as the device mixes them over the music, here silent.</summary>
    private float[] Listen()
    {
        var tenthOfASecond = new float[AudioClip.SampleRate / 10 * 2];
        _audio.Mixer.MixSounds(tenthOfASecond, new float[tenthOfASecond.Length]);
        return tenthOfASecond;
    }
}
