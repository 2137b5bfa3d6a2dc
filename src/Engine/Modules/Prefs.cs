/*
 * Keeps the preferences in memory as text by key, so reads and writes of single values never touch
 * the disk. The typed setters turn their value into text and go through SetString, and the typed
 * getters parse that text on each read. A change only notes its time; SaveIfDue compares that time
 * with the clock and hands over to Save, which writes the whole map to a draft and moves it over
 * the real file. Load replaces the map with the file's contents.
 */
using System.Globalization;
using System.Text.Json;

namespace Quorvane.Engine;

/// <summary>The player's stored preferences. Changes reach the disk within a second, at a pause, and on <see cref="Save"/>.</summary>
public static class Prefs
{
    public const string FileName = "preferences.json";

    private const double SaveDelay = 1;

    /// <summary>In bytes. The preferences are a few hundred, so a larger file is none, and reading it whole could take all
    /// the memory there is.</summary>
    private const long MaxBytes = 1024 * 1024;

    private static Dictionary<string, string> _values = [];
    /// <summary>
    /// Unscaled time of the oldest unsaved change, or of the last failed write; null while nothing
    /// waits to be written.
    /// </summary>
    private static double? _changedAt;

    private static string FilePath => Path.Combine(Application.DataFolder, FileName);

    public static bool HasKey(string key) => _values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Parse(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Parse(key, fallback);

    public static bool GetBool(string key, bool fallback = false) => Parse(key, fallback);

    public static void SetString(string key, string value)
    {
        if (_values.GetValueOrDefault(key) != value)
        {
            _values[key] = value;
            // Keeps the first change's time, so a steady run of changes cannot put off the write:
            // changes at 10.0 and 10.9 are both due at 11.0.
            _changedAt ??= Time.UnscaledElapsed;
        }
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetBool(string key, bool value) => SetString(key, value ? "true" : "false");

    /// <summary>Writes the preferences if they changed, or if their file has gone, as from a data folder emptied under the
    /// running game.</summary>
    public static void Save()
    {
        if (_changedAt == null && (_values.Count == 0 || File.Exists(FilePath)))
        {
            return;
        }

        _changedAt = null;
        try
        {
            var draft = FilePath + ".tmp";
            using (var stream = ScratchFile.Create(draft))
            {
                WriteTo(stream);
                // The draft must be on the disk and closed before the move, or a crash could leave
                // a cut-off file under the real name.
                stream.Flush(flushToDisk: true);
            }

            ReadOnlyMark.Lift(FilePath);
            File.Move(draft, FilePath, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Still unsaved: the next second, pause or quit tries again.
            _changedAt = Time.UnscaledElapsed;
            Log.Warning($"The preferences could not be written: {exception.Message}");
        }
    }

    internal static void SaveIfDue()
    {
        // With nothing unsaved the sum is null, and a comparison with null is false.
        if (Time.UnscaledElapsed >= _changedAt + SaveDelay)
        {
            Save();
        }
    }

    internal static void Load()
    {
        // Empties the map first, so a missing or damaged file leaves no values from before.
        Reset();
        try
        {
            using var file = PlainFile.OpenRead(FilePath);
            if (file.Length > MaxBytes)
                throw new InvalidDataException($"The file holds {file.Length} bytes, more than any preferences, which hold at most {MaxBytes}.");

            using var document = JsonDocument.Parse(file);
            // Numbers and flags become text too. A root that is no object, or a repeated key,
            // throws before the assignment, so the map stays empty.
            _values = document.RootElement.EnumerateObject().ToDictionary(entry => entry.Name, entry => entry.Value.ToString());
        }
        catch (FileNotFoundException)
        {
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException
            or InvalidOperationException or ArgumentException or InvalidDataException)
        {
            Log.Warning($"The preferences are damaged and start afresh: {exception.Message}");
        }
    }

    internal static void Reset()
    {
        _values = [];
        _changedAt = null;
    }

    private static void WriteTo(Stream stream)
    {
        // Disposal at the method's end empties the writer's buffer into the stream, ahead of the
        // caller's flush.
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach (var (key, value) in _values)
        {
            writer.WriteString(key, value);
        }

        writer.WriteEndObject();
    }

    /// <summary>
    /// A missing key gives null, which fails to parse as "abc" does for a number, so both yield the
    /// fallback.
    /// </summary>
    private static T Parse<T>(string key, T fallback) where T : struct, IParsable<T> =>
        T.TryParse(_values.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
