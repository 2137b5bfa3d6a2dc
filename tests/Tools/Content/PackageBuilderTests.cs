/*
 * Builds a small package in a temporary folder and checks what a second build does after sources
 * were changed, removed or spoilt. Write puts sources under content, Build runs a new
 * PackageBuilder over them, and the tests read the result from its BuildResult and from the
 * package folder. As no builder lives longer than one build, what is known of earlier builds comes
 * from the disk.
 */
using Quorvane.ContentBuilder;

namespace Quorvane.Tests;

public sealed class PackageBuilderTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so each has its own folder, and
    /// Dispose removes it.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("quorvane-").FullName;

    public PackageBuilderTests()
    {
        Write("art/icons/coin.svg", "<svg/>");
        Write("sounds/beep.sound", "sine pitch=A4");
        Write("sounds/hiss.sound", "noise decay=0.05");
    }

    private string PackageFolder => PackageLayout.PackageFolder(_root);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void OnlyWhatChangedIsBuiltAgainAndWhatWasRemovedGoes()
    {
        var first = Build();
        Assert.Equal(3, first.Built.Count);
        // Nothing has changed since the first build, so none of the three sources is built again.
        Assert.Empty(Build().Built);

        Write("sounds/beep.sound", "sine pitch=B4");
        File.Delete(Path.Combine(_root, "content/art/icons/coin.svg"));
        // The deleted coin is not listed in Built; it only goes missing from the manifest checked
        // below.
        Assert.Equal(["sounds/beep.sound"], Build().Built);

        var package = AssetPackage.Open(PackageFolder);
        Assert.NotEqual(first.Manifest!.Version, package.Manifest.Version);
        Assert.Equal(["beep", "hiss"], package.Manifest.Assets.Select(asset => asset.Location));
        Assert.All(package.Manifest.Assets, asset => Assert.True(asset.Matches(package.Read(asset))));
        // Counting the files finds leftovers that the manifest no longer names.
        Assert.Equal(4, Directory.GetFiles(PackageFolder).Length);
    }

    /// <summary>
    /// A location is the file name without folder and extension, so art/beep.svg clashes with
    /// sounds/beep.sound. The lute's bar has one note of 3 beats where the tempo line asks for 4.
    /// </summary>
    [Theory]
    [InlineData("art/beep.svg", "<svg/>", "sounds/beep.sound: the location \"beep\" is taken by art/beep.svg")]
    [InlineData("sounds/bad.sound", "# a remark\nsine pich=A4", "sounds/bad.sound: line 2: \"pich=A4\" is not a setting")]
    [InlineData("sounds/bad.sound", "tempo 90 beats 4\ninstrument lute pluck\nplay lute C4:3 |", "bar 1 of lute is not 4 beats")]
    [InlineData("sounds/bad.sound", "tempo 90 beats 4\nsine pitch=A4", "line 2: a tune has a tempo but no instrument")]
    [InlineData("notes/odd.txt", "?", "notes/odd.txt: the notes step failed on it: InvalidOperationException: unforeseen")]
    [InlineData("art/forbidden.svg", "<svg/>", "forbidden is in the package")]
    public void AFaultIsReportedOnEveryBuildAndTheLastGoodPackageStays(string path, string text, string problem)
    {
        var good = Build().Manifest!.Version;
        Write(path, text);

        Assert.EndsWith(problem, Assert.Single(Build().Problems));
        // The same fault must show again when nothing was touched in between, so a failed source
        // may not be remembered as done.
        Assert.Single(Build().Problems);
        // The manifest on disk still has the version of the build before the fault.
        Assert.Equal(good, PackageManifest.Read(PackageFolder).Version);
    }

    private BuildResult Build() => new PackageBuilder(Path.Combine(_root, "content"), _root)
    {
        Steps = [new CopyStep("art"), new SoundStep(), new Unforeseeing()],
        Checks = [new Ban()],
    }.Build();

    private void Write(string path, string text)
    {
        var file = Path.Combine(_root, "content", path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <summary>A step with a fault of its own, which no source can avoid.</summary>
    private sealed class Unforeseeing : IContentStep
    {
        public string Folder => "notes";

        public string Revision => "1";

        /// <summary>
        /// The builder must turn this exception into a problem that names the source and the step,
        /// and not let it end the build.
        /// </summary>
        public byte[] Build(SourceFile source) => throw new InvalidOperationException("unforeseen");
    }

    /// <summary>
    /// Passes until a test writes art/forbidden.svg, and so shows that a failed check holds the
    /// package back as a failed step does.
    /// </summary>
    private sealed class Ban : IContentCheck
    {
        public IEnumerable<string> Run(AssetLibrary assets, string contentFolder) =>
            assets.HasAsset("forbidden") ? ["forbidden is in the package"] : [];
    }
}
