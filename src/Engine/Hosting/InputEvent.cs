namespace Quorvane.Engine;

/// <summary>What an <see cref="InputEvent"/> reports.</summary>
public enum InputKind { PointerDown, PointerMove, PointerUp, Wheel, KeyDown, Text, Composition }

/// <summary>The keys that the engine tells apart; <see cref="Paste"/> is the platform's paste shortcut.</summary>
public enum Key { None, Backspace, Delete, Left, Right, Home, End, Enter, Escape, Paste, F6 }

/// <summary>One thing the player did. Positions are in screen units with y up; a wheel turned away from the player is positive.</summary>
public readonly record struct InputEvent(
    InputKind Kind, Vector2 Position = default, Vector2 Wheel = default, Key Key = Key.None, string Text = "")
{
    public static InputEvent Down(Vector2 position) => new(InputKind.PointerDown, position);

    public static InputEvent Move(Vector2 position) => new(InputKind.PointerMove, position);

    public static InputEvent Up(Vector2 position) => new(InputKind.PointerUp, position);

    public static InputEvent Scrolled(Vector2 position, Vector2 notches) => new(InputKind.Wheel, position, notches);

    public static InputEvent Pressed(Key key) => new(InputKind.KeyDown, Key: key);

    public static InputEvent Typed(string text) => new(InputKind.Text, Text: text);

    /// <summary>Text that an input method is still working on.</summary>
    public static InputEvent Composing(string text) => new(InputKind.Composition, Text: text);
}
