/*
 * Test-loads the package's animation sets and drawings, so that one that cannot be read fails the
 * build. Run goes through the assets lazily, and FindProblem turns a load failure into a line of
 * text, or gives null, which Run drops.
 */
namespace Quorvane.ContentBuilder;

/// <summary>Reads every drawing and animation set as the game will, short of the paths.</summary>
public sealed class ArtCheck : IContentCheck
{
    public IEnumerable<string> Run(AssetLibrary assets, string contentFolder) =>
        assets.Assets.Select(asset => FindProblem(assets, asset)).OfType<string>();

    /// <summary>
    /// At most one problem is told for an asset, the first met; files other than ".anim" and ".svg"
    /// pass unread.
    /// </summary>
    private static string? FindProblem(AssetLibrary assets, AssetInfo asset)
    {
        try
        {
            if (asset.Extension == ".anim")
                assets.LoadAsset<AnimationSet>(asset.Location);
            if (asset.Extension != ".svg")
                return null;

            assets.LoadAsset<Figure>(asset.Location);
            var sprite = assets.LoadAsset<Sprite>(asset.Location);
            if (sprite.CropNames.Contains(""))
                return $"{asset.SourcePath}: a <view> has no id, so no one can name its crop";
            var hidden = sprite.CropNames.Select(sprite.FindCrop).FirstOrDefault(crop => assets.HasAsset(crop!.Name));
            return hidden is null ? null : $"{asset.SourcePath}: the crop {hidden} has the name of another file";
        }
        catch (Exception error) when (error is InvalidDataException or AssetNotFoundException)
        {
            return $"{asset.SourcePath}: {error.Message}";
        }
    }
}
