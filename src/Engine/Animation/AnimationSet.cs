namespace Quorvane.Engine;

/// <summary>An animation as it is written, before it is bound to the parts of a figure.</summary>
/// <param name="IsPlayable">False for a motion, which only serves as the start of other animations.</param>
internal sealed record ClipScript(string Name, float Duration, bool IsPlayable)
{
    public Repeat Repeat { get; init; } = new(0, 0, 1);

    public ClipEvent[] Events { get; init; } = [];

    public Track[] Tracks { get; init; } = [];
}

/// <summary>Animations that move parts by name, shared by all figures of one body type. See docs/figures.md.</summary>
public sealed class AnimationSet : IAsset<AnimationSet>
{
    internal AnimationSet(IReadOnlyList<ClipScript> scripts, IReadOnlySet<string> partsNamedHere)
    {
        Scripts = scripts;
        PartsNamedHere = partsNamedHere;
    }

    internal IReadOnlyList<ClipScript> Scripts { get; }

    /// <summary>The parts that this text's own lines move, as opposed to those of the sets that it uses.</summary>
    internal IReadOnlySet<string> PartsNamedHere { get; }

    /// <param name="fileName">For error messages.</param>
    /// <param name="loadSet">Finds the sets that the text names in its <c>use</c> lines.</param>
    public static AnimationSet Parse(string fileName, string text, Func<string, AnimationSet> loadSet) =>
        new AnimationReader(loadSet).Read(fileName, text);

    public static AnimationSet Parse(AssetData data) =>
        Parse($"{data.Location}.anim", data.Text, data.Source.LoadAsset<AnimationSet>);
}
