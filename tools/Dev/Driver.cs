namespace Quorvane.Dev;

/// <summary>Plays the real game on the headless host.</summary>
public sealed class Driver
{
    // TODO(#2): start, tap, wait, picture.
}
