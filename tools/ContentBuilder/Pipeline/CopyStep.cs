namespace Quorvane.ContentBuilder;

/// <summary>Packs the sources that the game reads as they are.</summary>
public sealed class CopyStep(string folder) : IContentStep
{
    public string Folder => folder;

    public string Revision => "copy";

    public byte[] Build(SourceFile source) => source.Bytes;
}
