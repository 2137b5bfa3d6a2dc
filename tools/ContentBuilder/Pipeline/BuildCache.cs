using System.Collections.Concurrent;

namespace Quorvane.ContentBuilder;

/// <summary>Remembers from one build to the next what each input gave, and forgets the inputs that are no longer asked for.</summary>
internal sealed class BuildCache
{
    private readonly string _path;
    private readonly Dictionary<string, string> _previous = [];
    private readonly ConcurrentDictionary<string, string> _current = [];

    public BuildCache(string path)
    {
        _path = path;
        foreach (var line in File.Exists(path) ? File.ReadAllLines(path) : [])
        {
            if (line.Split('\t') is [var input, var output])
                _previous[input] = output;
        }
    }

    public string? Recall(string input) => _previous.GetValueOrDefault(input);

    public void Remember(string input, string output) => _current[input] = output;

    public void Save() => File.WriteAllLines(_path, _current.Select(entry => $"{entry.Key}\t{entry.Value}"));
}
