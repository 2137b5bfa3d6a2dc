namespace Quorvane.ContentBuilder;

/// <summary>A parsed sound: the notes to play, and how to finish their mix.</summary>
internal sealed class Recipe
{
    public List<Note> Notes { get; } = [];

    /// <summary>A tune is stereo, and is levelled over its whole length instead of by its loudest moment.</summary>
    public bool IsTune { get; set; }

    /// <summary>In seconds; what rings on past it wraps round to the start, which is what hides the seam.</summary>
    public double? LoopLength { get; set; }

    public double Reverb { get; set; }

    /// <summary>Decibels above or below the standard loudness.</summary>
    public double Level { get; set; }

    public int Channels => IsTune ? 2 : 1;
}
