using Microsoft.Extensions.Configuration;

namespace Quorvane.Engine;

/// <summary>A settings file or value that cannot be used; the message says which and is fit to show to the player.</summary>
public sealed class SettingsException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>The installation's settings: the shipped file, then the one in the data folder, then the environment.</summary>
public sealed class SettingsModule : Module
{
    public const string FileName = "settings.json";

    /// <summary>The key "Cloud:Bucket" is the variable QUORVANE_Cloud__Bucket.</summary>
    public const string EnvironmentPrefix = "QUORVANE_";

    /// <summary>In bytes. The shipped settings are under 2 KB, so a larger file is none, and reading it whole could take all
    /// the memory there is.</summary>
    private const long MaxBytes = 1024 * 1024;

    private readonly List<(string Source, IConfiguration Values)> _layers = [];
    private IConfiguration _merged = null!;

    /// <summary>The value or section at a key such as "Cloud:Bucket", or the fallback where nothing sets it.</summary>
    public T Get<T>(string key, T fallback) => Read(key, section => section.Exists() ? section.Get<T>() ?? fallback : fallback);

    /// <summary>A section as an object; members that nothing sets keep their initial values.</summary>
    public T Get<T>(string section) where T : class, new() => Get(section, new T());

    protected internal override void OnInit()
    {
        AddFile(Path.Combine(AppContext.BaseDirectory, FileName));
        AddFile(Path.Combine(Application.DataFolder, FileName));
        _layers.Add(("the environment", new ConfigurationBuilder().AddEnvironmentVariables(EnvironmentPrefix).Build()));
        _layers.Add(("the host", new ConfigurationBuilder().AddInMemoryCollection(Runtime.Host.SettingOverrides).Build()));

        var builder = new ConfigurationBuilder();
        _layers.ForEach(layer => builder.AddConfiguration(layer.Values));
        _merged = builder.Build();
    }

    /// <summary>Adds the file's settings; a folder or a named pipe at its name is refused, as a file that cannot be read is,
    /// a file too large to be one, and a link that leads nowhere, which was meant to give settings.</summary>
    private void AddFile(string path)
    {
        try
        {
            using var stream = PlainFile.OpenRead(path);
            if (stream.Length > MaxBytes)
            {
                throw new SettingsException(
                    $"{path} holds {stream.Length} bytes, more than any settings file, which holds at most {MaxBytes}. "
                    + "Remove it, or put a settings file in its place.");
            }

            _layers.Add((path, new ConfigurationBuilder().AddJsonStream(stream).Build()));
        }
        catch (FileNotFoundException) when (PlainFile.DescribeBrokenLink(path) is { } link)
        {
            throw new SettingsException($"{link}. Mend the link or remove it.");
        }
        catch (FileNotFoundException)
        {
        }
        catch (NotAFileException exception)
        {
            throw new SettingsException($"{exception.Message}. Remove it, or put a settings file in its place.", exception);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new SettingsException(PlainFile.DescribeBrokenLink(path) is { } link
                ? $"{link}. Mend the link or remove it."
                : $"{PlainFile.DescribeUnreadable(path) ?? $"{path} cannot be read: {exception.Message}"}. Make it readable, or remove it.",
                exception);
        }
        catch (Exception exception) when (exception is System.Text.Json.JsonException or FormatException)
        {
            throw new SettingsException($"{path} cannot be read: {exception.Message}", exception);
        }
    }

    /// <summary>The key in quotes, with the file or the environment that gives it its value, for a message about it.</summary>
    public string Describe(string key) =>
        _layers.FindLast(layer => layer.Values.GetSection(key).Exists()) is { Source: { } source }
            ? $"\"{key}\" in {source}"
            : $"\"{key}\"";

    private T Read<T>(string key, Func<IConfigurationSection, T> bind)
    {
        // The binder skips a value of the wrong shape without a word, and the game would run on its default.
        foreach (var (source, values) in Enumerable.Reverse(_layers))
        {
            if (SettingShape.FindMisfit(values, key, typeof(T)) is { } misfit)
                throw new SettingsException($"The setting \"{misfit}\" in {source} has a value of the wrong kind.");
        }

        var section = _merged.GetSection(key);
        try
        {
            return bind(section);
        }
        catch (InvalidOperationException exception)
        {
            // The binder's own message may quote the value, which may be a secret: only its key is passed on.
            var culprit = section.AsEnumerable().Select(pair => pair.Key)
                .FirstOrDefault(path => exception.Message.Contains($"'{path}'", StringComparison.OrdinalIgnoreCase), key);
            throw new SettingsException($"The setting {Describe(culprit)} has a value of the wrong kind.");
        }
    }
}
