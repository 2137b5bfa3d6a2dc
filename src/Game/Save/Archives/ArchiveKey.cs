using System.Text;

namespace GameLogic;

/// <summary>The key of both archives. It is shipped in the settings and must never change: no other key reads a save.</summary>
internal static class ArchiveKey
{
    public const string Setting = "Archive:Key";

    private const int Length = 32;

    public static string Value => GameModule.Get<SettingsModule>().Get(Setting, "") is { Length: Length } key && Ascii.IsValid(key)
        ? key
        : throw new SettingsException($"The setting \"{Setting}\" must be {Length} ASCII characters.");
}
