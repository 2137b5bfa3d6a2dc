using System.Globalization;

namespace Quorvane.Dev;

/// <summary>The line of key=value pairs that a verb ends with, and whether it found a problem.</summary>
public sealed class Summary
{
    private readonly List<string> _pairs = [];

    public bool HasProblem { get; private set; }

    public Summary Add(string key, double value) => Add(key, value.ToString("0.###", CultureInfo.InvariantCulture));

    public Summary Add(string key, string value)
    {
        _pairs.Add($"{key}={value}");
        return this;
    }

    /// <summary>Adds a count that must be zero for the verb to succeed.</summary>
    public Summary AddProblems(string key, int count)
    {
        HasProblem |= count > 0;
        return Add(key, count);
    }

    public override string ToString() => string.Join(' ', _pairs);
}
