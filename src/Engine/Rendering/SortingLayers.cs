/*
 * Numbers the layers so that a lower one lies further back, and looks numbers up by name.
 */
namespace Quorvane.Engine;

/// <summary>The sorting layers, from the back to the front.</summary>
public static class SortingLayers
{
    public const int Background = -1;
    public const int Default = 0;
    public const int Character = 1;
    public const int Effect = 2;
    public const int UI = 3;

    /// <summary>
    /// Matches the constants' own names, case included: "Effect" gives 2, "effect" throws.
    /// </summary>
    public static int IdOf(string name) => name switch
    {
        nameof(Background) => Background,
        nameof(Default) => Default,
        nameof(Character) => Character,
        nameof(Effect) => Effect,
        nameof(UI) => UI,
        _ => throw new ArgumentException($"There is no sorting layer \"{name}\".", nameof(name)),
    };
}
