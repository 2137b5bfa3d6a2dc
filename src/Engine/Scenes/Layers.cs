namespace Quorvane.Engine;

/// <summary>A set of object layers, one bit each.</summary>
public readonly record struct LayerMask(int Value)
{
    public static LayerMask All => new(~0);

    public static LayerMask Of(int layer) => new(1 << layer);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Value | b.Value);

    public bool Includes(int layer) => (Value & (1 << layer)) != 0;
}

/// <summary>The 32 object layers and their names; cameras and physics queries choose by them.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int Hidden = 2;
    public const int UI = 5;

    private static readonly string?[] Names = new string?[Count];

    static Layers()
    {
        Define(Default, nameof(Default));
        Define(Hidden, nameof(Hidden));
        Define(UI, nameof(UI));
    }

    /// <summary>Names a layer and returns its number.</summary>
    public static int Define(int layer, string name)
    {
        Names[layer] = name;
        return layer;
    }

    /// <summary>The layer of that name, or -1.</summary>
    public static int Find(string name) => Array.IndexOf(Names, name);

    public static string? NameOf(int layer) => Names[layer];
}
