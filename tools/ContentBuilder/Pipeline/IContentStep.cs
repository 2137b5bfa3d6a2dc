using System.Text;

namespace Quorvane.ContentBuilder;

/// <summary>Turns each source of one content folder into the bytes of one asset; sources are built in parallel.</summary>
public interface IContentStep
{
    /// <summary>The folder below "content" that this step builds, sub-folders included.</summary>
    string Folder { get; }

    /// <summary>Stands for the step's code: a source is built again only when it or this text has changed.</summary>
    string Revision { get; }

    IReadOnlyList<string> Tags => [];

    /// <exception cref="ContentException">The source is faulty.</exception>
    byte[] Build(SourceFile source);
}

/// <summary>Looks at the package as a whole, for faults that no single source shows, such as a dangling reference.</summary>
public interface IContentCheck
{
    /// <summary>One line for each problem, starting with the file that has it.</summary>
    IEnumerable<string> Run(AssetLibrary assets, string contentFolder);
}

/// <summary>A file of the content folder; its path is relative to that folder, with forward slashes.</summary>
public sealed record SourceFile(string Path, byte[] Bytes)
{
    public string Location => System.IO.Path.GetFileNameWithoutExtension(Path);

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}

/// <summary>A fault in a source; the builder puts the file's path before each line of the message.</summary>
public sealed class ContentException(string message) : Exception(message);
