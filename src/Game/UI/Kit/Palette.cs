namespace GameLogic;

/// <summary>The interface's colours.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.FromRgb(0x2B1D2E);
    public static readonly Color Night = Color.FromRgb(0x2E2340);
    public static readonly Color Parchment = Color.FromRgb(0xFDF3DC);

    // For text on parchment.
    public static readonly Color Brown = Color.FromRgb(0x5B3A2A);
    public static readonly Color Tan = Color.FromRgb(0x8A6844);
    public static readonly Color Green = Color.FromRgb(0x2F9A3E);
    public static readonly Color Red = Color.FromRgb(0xD8323C);
    public static readonly Color Orange = Color.FromRgb(0xE06A14);

    // For text on the night surfaces and on pictures.
    public static readonly Color Gold = Color.FromRgb(0xFFE17A);
    public static readonly Color Lilac = Color.FromRgb(0xD3C6E8);
    public static readonly Color Lime = Color.FromRgb(0xA6F254);
    public static readonly Color Sky = Color.FromRgb(0x7FD0FF);
}

/// <summary>How a text is set. Light styles are outlined in ink and read on anything; dark ones are for parchment.</summary>
public sealed record TextStyle(float Size, Color Color, bool IsOutlined)
{
    public static readonly TextStyle Title = new(54, Color.White, true);
    public static readonly TextStyle Button = new(44, Color.White, true);
    public static readonly TextStyle Light = new(34, Color.White, true);
    public static readonly TextStyle LightSmall = new(28, Color.White, true);

    /// <summary>A number to be proud of.</summary>
    public static readonly TextStyle Gold = new(44, Palette.Gold, true);

    /// <summary>Running text and asides on the night surfaces.</summary>
    public static readonly TextStyle Pale = new(32, Palette.Lilac, false);

    public static readonly TextStyle Heading = new(40, Palette.Brown, false);
    public static readonly TextStyle Body = new(36, Palette.Brown, false);
    public static readonly TextStyle Muted = new(34, Palette.Tan, false);
    public static readonly TextStyle Small = new(28, Palette.Tan, false);
    public static readonly TextStyle Gain = new(36, Palette.Green, false);

    public TextStyle Sized(float size) => this with { Size = size };

    public TextStyle Colored(Color color) => this with { Color = color };
}
