using System.Globalization;
using System.Text.Json;

namespace Quorvane.Providers;

/// <summary>The seconds played on one Beijing day, as the stand-in compliance service counts them.</summary>
internal readonly record struct PlayTimeRecord(DateTime Day, double PlayedSeconds);

/// <summary>The stand-in compliance service's own file in the data folder, where its count is written whole or not at all.</summary>
/// <remarks>
/// The count is the service's and not the game's, so it lives beside the archives and never in them. A missing file is a
/// service that has counted nothing yet; a file that it cannot read reads as null, for the caller to decide.
/// </remarks>
internal sealed class PlayTimeFile(string path)
{
    /// <summary>How much play a run that is killed can lose from the count.</summary>
    public const double WriteSeconds = 5;

    private const int MaxBytes = 1024;
    private const string DayFormat = "yyyy-MM-dd";
    private const string DayName = "day";
    private const string PlayedName = "playedSeconds";

    private static readonly PlayTimeRecord NothingCounted = new(DateTime.MinValue, 0);

    private readonly Lock _gate = new();
    private PlayTimeRecord? _newest;
    private bool _isFailing;

    public PlayTimeRecord? Read()
    {
        try
        {
            // A pipe is never waited for, nor a device read, be it through a link, whose own length is that of its target's name.
            using var file = PlainFile.OpenRead(path);
            var length = file.Length;
            if (length is > 0 and <= MaxBytes)
            {
                var bytes = new byte[length];
                file.ReadExactly(bytes);
                if (Parse(bytes) is { } record)
                    return record;
            }

            Log.Warning($"The count of today's play time in {Path.GetFileName(path)} cannot be read, so the day is counted again from nothing.");
            return null;
        }
        catch (FileNotFoundException)
        {
            return NothingCounted;
        }
        catch (Exception error) when (FileUtility.IsDiskError(error))
        {
            Log.Warning($"The count of today's play time in {Path.GetFileName(path)} cannot be read, so the day is counted again from nothing: {error.Message}");
            return null;
        }
    }

    /// <summary>False when the disk refused it: the caller keeps the count and tries again later.</summary>
    /// <remarks>One write at a time, from any thread; a count that arrives after a later one is written has nothing to add.</remarks>
    public bool TryWrite(PlayTimeRecord record)
    {
        lock (_gate)
        {
            if (_newest is { } newest && !IsLater(record, newest))
                return true;
            if (!TryWriteFile(record))
                return false;
            _newest = record;
            return true;
        }
    }

    private bool TryWriteFile(PlayTimeRecord record)
    {
        var draft = path + FileUtility.TemporarySuffix;
        try
        {
            using (var file = ScratchFile.Create(draft))
            {
                using (var writer = new Utf8JsonWriter(file))
                {
                    writer.WriteStartObject();
                    writer.WriteString(DayName, record.Day.ToString(DayFormat, CultureInfo.InvariantCulture));
                    writer.WriteNumber(PlayedName, record.PlayedSeconds);
                    writer.WriteEndObject();
                }

                file.Flush(flushToDisk: true);
            }

            FileUtility.Move(draft, path);
            _isFailing = false;
            return true;
        }
        catch (Exception error) when (FileUtility.IsDiskError(error))
        {
            if (!_isFailing)
                Log.Warning($"The count of today's play time could not be written to {Path.GetFileName(path)}: {error.Message}");
            _isFailing = true;
            return false;
        }
    }

    private static bool IsLater(PlayTimeRecord record, PlayTimeRecord than) =>
        record.Day > than.Day || (record.Day == than.Day && record.PlayedSeconds > than.PlayedSeconds);

    private static PlayTimeRecord? Parse(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            return root.ValueKind == JsonValueKind.Object
                && root.TryGetProperty(DayName, out var day) && day.ValueKind == JsonValueKind.String
                && DateTime.TryParseExact(day.GetString(), DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
                && root.TryGetProperty(PlayedName, out var played) && played.ValueKind == JsonValueKind.Number
                && played.TryGetDouble(out var seconds)
                && double.IsFinite(seconds) && seconds >= 0
                ? new PlayTimeRecord(date, seconds)
                : null;
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            return null;
        }
    }
}
