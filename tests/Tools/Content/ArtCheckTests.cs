/*
 * Replaces the drawing item_gold in the built package with one that holds a single faulty view,
 * runs ArtCheck over the package and the source folder, and looks for the expected line among
 * those about that drawing.
 */
using Quorvane.ContentBuilder;

namespace Quorvane.Tests;

/// <summary>The art check, on the game's own package with one drawing spoilt.</summary>
public sealed class ArtCheckTests : IDisposable
{
    private readonly AssetLibrary _assets = BuiltContent.Open();

    /// <summary>
    /// A crop is named after its file and the view's id: pack_2h in item_gold gives
    /// item_gold_pack_2h, a name already taken.
    /// </summary>
    [Theory]
    [InlineData("<view viewBox='0 0 4 4'/>", "a <view> has no id, so no one can name its crop")]
    [InlineData("<view id='pack_2h' viewBox='0 0 4 4'/>", "the crop item_gold_pack_2h has the name of another file")]
    [InlineData("<view id='corner' viewBox='0 0 0 4'/>", "<view> needs a viewBox with a width and a height")]
    public void A_faulty_crop_is_reported_with_its_file(string view, string problem)
    {
        _assets.Override("item_gold", $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 9 9'>{view}</svg>");

        var found = new ArtCheck().Run(_assets, BuiltContent.SourceFolder).Where(line => line.Contains("item_gold.svg"));

        Assert.Contains(found, line => line.StartsWith("art/", StringComparison.Ordinal) && line.EndsWith(problem));
    }

    public void Dispose() => _assets.Dispose();
}
