namespace Quorvane.Dev;

/// <summary>One thing that ./dev can do.</summary>
public interface IVerb
{
    string Name { get; }

    /// <summary>The arguments, and after two spaces what the verb does.</summary>
    string Usage { get; }

    Summary Run(Arguments arguments);
}
