using System.Text;

namespace Quorvane.Engine;

/// <summary>A kind of asset that knows how to make itself from a package's bytes.</summary>
public interface IAsset<TSelf> where TSelf : class, IAsset<TSelf>
{
    static abstract TSelf Parse(AssetData data);

    /// <summary>Makes the asset for a location that has no file of its own, such as a crop of another picture; else null.</summary>
    static virtual TSelf? Derive(string location, AssetLibrary source) => null;
}

/// <summary>What a parser is given: the asset's bytes, and the library to load the assets that it refers to.</summary>
public sealed record AssetData(string Location, byte[] Bytes, AssetLibrary Source)
{
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public Stream OpenRead() => new MemoryStream(Bytes, writable: false);
}

/// <summary>An asset as it is stored, such as a table file.</summary>
public sealed class TextAsset(AssetData data) : IAsset<TextAsset>
{
    public byte[] Bytes => data.Bytes;

    public string Text => data.Text;

    public static TextAsset Parse(AssetData data) => new(data);
}

/// <summary>Nothing is stored under the location that was asked for.</summary>
public sealed class AssetNotFoundException(string location) : Exception($"There is no asset at the location \"{location}\".")
{
    public string Location => location;
}
