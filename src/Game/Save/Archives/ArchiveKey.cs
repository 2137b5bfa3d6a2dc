using System.Text;

namespace GameLogic;

/// <summary>The key of both archives. It is shipped in the settings and must never change: no other key reads a save.</summary>
internal static class ArchiveKey
{
    public const string Setting = "Archive:Key";

    private const int Length = 32;

    private static SettingsModule Settings => GameModule.Get<SettingsModule>();

    public static string Value => Settings.Get(Setting, "") is { Length: Length } key && Ascii.IsValid(key)
        ? key
        : throw new SettingsException($"The setting {Settings.Describe(Setting)} must be {Length} ASCII characters.");

    /// <summary>Refuses a key that cannot be one, that opens none of the archives in the data folder, or that opens only the
    /// backup of one.</summary>
    /// <remarks>
    /// Else the player would be told, once in the game, that the archives are damaged, or a new game would fail at its first
    /// save. One archive file that the key wrote is enough, even a damaged one: damage is told when the archive is loaded,
    /// and the launch window's cloud copy may still mend it. But where another key wrote an archive and this one its backup,
    /// the load would go back to the older backup without a word, and the next save would write it over the newer archive.
    /// </remarks>
    /// <exception cref="SettingsException">The key is not fit for the archives.</exception>
    public static void Verify()
    {
        var key = Value;
        var archives = new[] { AccountMgr.FileName, GameSaveMgr.FileName }
            .Select(name => FileUtility.CopiesOf(Path.Combine(Application.DataFolder, name)))
            .Select(copies => Array.ConvertAll(copies, copy => FileUtility.OpensWith(copy, key)))
            .ToList();
        var opensNone = archives.Any(verdicts => verdicts.Contains(false)) && !archives.Any(verdicts => verdicts.Contains(true));
        if (opensNone || archives.Any(verdicts => verdicts is [false, true]))
        {
            throw new SettingsException($"The setting {Settings.Describe(Setting)} does not open the saves in "
                + $"{Application.DataFolder}: only the key that wrote them does. Put that one back.");
        }
    }
}
