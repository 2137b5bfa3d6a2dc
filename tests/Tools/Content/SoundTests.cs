/*
 * Checks the sounds of the built package for loudness, peaks and clicks, and the pitch of notes
 * that SoundStep builds on the spot. Split turns a clip into one array of samples per channel,
 * which the measurements then work on. What is asked of a built sound depends on its name: music_
 * marks a tune and _loop_ an effect that repeats.
 */
using System.Text;
using Quorvane.ContentBuilder;

namespace Quorvane.Tests;

public sealed class SoundTests : IDisposable
{
    private readonly AssetLibrary _assets = new(AssetPackage.Open(PackageLayout.PackageFolder(PackageLayout.FindBuiltInRoot())));

    public void Dispose() => _assets.Dispose();

    [Fact]
    public void EveryBuiltSoundIsLevelUnclippedAndFreeOfClicksAtItsEnds()
    {
        var locations = _assets.Assets.Where(asset => asset.Extension == ".sound").Select(asset => asset.Location).ToList();
        Assert.NotEmpty(locations);
        Assert.All(locations, location =>
        {
            var clip = _assets.LoadAsset<AudioClip>(location);
            var channels = Split(clip);
            var isTune = location.StartsWith("music_");
            Assert.InRange(Loudness.Peak(channels), -12, SoundStep.PeakCeiling + 0.01);
            if (isTune)
            {
                Assert.Equal(SoundStep.TuneLoudness, Loudness.Overall(channels), tolerance: 0.5);
                Assert.True(clip.Duration >= 30);
            }
            else
            {
                // The loudest moment of an effect may lie up to 6.5 below the target but only 1.5
                // above it.
                Assert.InRange(Loudness.LoudestMoment(channels) - SoundStep.EffectLoudness, -6.5, 1.5);
            }

            foreach (var samples in channels)
            {
                // When a sound repeats, its last sample is followed by its first. That jump may be
                // at most three times the typical step among the 500 samples on either side of the
                // seam. A sound played once must begin and end at exactly zero.
                if (isTune || location.Contains("_loop_"))
                    Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, 3 * TypicalStep([.. samples[^500..], .. samples[..500]]));
                else
                    Assert.Equal((0, 0), (samples[0], samples[^1]));
            }
        });
    }

    [Theory]
    [InlineData("sine pitch=A4", 440)]
    [InlineData("saw pitch=Bb3", 233.08)]
    [InlineData("pluck pitch=F#5", 739.99)]
    public void NotesAreInTune(string layer, double hertz)
    {
        _assets.Override("note", new SoundStep().Build(new SourceFile("note.sound", Encoding.UTF8.GetBytes($"{layer} length=0.5"))));
        var samples = Split(_assets.LoadAsset<AudioClip>("note"))[0];

        // Tries 201 pitches, a cent apart, up to a semitone either side, and takes the strongest.
        // An octave has 1200 cents, so 3 cents above 440 Hz is about 440.76 Hz.
        var cents = Enumerable.Range(-100, 201).MaxBy(offset => StrengthAt(samples, hertz * Math.Pow(2, offset / 1200.0)));
        Assert.InRange(cents, -3, 3);
    }

    /// <summary>
    /// Turns each sample by the phase of the given frequency and adds them up. The turns line up
    /// and the sum grows large only near a frequency that the sound contains.
    /// </summary>
    private static double StrengthAt(float[] samples, double hertz) => samples
        .Select((sample, i) => Complex.FromPolarCoordinates(sample, Math.Tau * hertz * i / AudioClip.SampleRate))
        .Aggregate(Complex.Add).Magnitude;

    /// <summary>
    /// The root mean square of the differences between neighbouring samples.
    /// </summary>
    private static double TypicalStep(float[] samples) => Math.Sqrt(samples.Zip(samples[1..], (a, b) => (a - b) * (a - b)).Average());

    private static float[][] Split(AudioClip clip)
    {
        var channels = Enumerable.Range(0, clip.Channels).Select(_ => new float[clip.FrameCount]).ToArray();
        var samples = clip.Samples;
        for (var i = 0; i < samples.Length; i++)
            channels[i % channels.Length][i / channels.Length] = (float)samples[i] / short.MaxValue;
        return channels;
    }
}
