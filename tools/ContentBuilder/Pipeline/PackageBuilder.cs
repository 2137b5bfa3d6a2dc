/*
 * Turns sources into asset files named by the hash of their content, then ties them together with
 * a manifest and a version file. Build runs the steps in parallel, reusing what the cache recalls,
 * then looks for name clashes, runs the checks on the unpublished manifest, and publishes only if
 * no problem was found. Assets are written to the package folder before that, so the version file
 * is what makes a build current.
 */
using System.Collections.Concurrent;
using System.Text;

namespace Quorvane.ContentBuilder;

/// <summary>What a build did: the sources that it had to build, and its problems; with any, the last package stays current.</summary>
public sealed record BuildResult(PackageManifest? Manifest, IReadOnlyList<string> Built, IReadOnlyList<string> Problems);

/// <summary>Builds the content folder into a package folder that the game can open and any file server can serve.</summary>
public sealed class PackageBuilder(string contentFolder, string outputRoot)
{
    private const int VersionHashLength = 12;
    /// <summary>
    /// The cache key under which the last checked state is kept. It has no space, unlike the keys
    /// of BuildAsset, so the two cannot collide.
    /// </summary>
    private const string LastChecked = "checked";

    private readonly string _packageFolder = PackageLayout.PackageFolder(outputRoot);

    public IReadOnlyList<IContentStep> Steps { get; init; } = [];

    public IReadOnlyList<IContentCheck> Checks { get; init; } = [];

    /// <summary>Changes whenever the builder or the game's code does: the revision of steps that use its classes.</summary>
    public static string CodeRevision { get; } =
        $"{typeof(PackageBuilder).Module.ModuleVersionId}{typeof(GameEntry).Module.ModuleVersionId}";

    public BuildResult Build()
    {
        Directory.CreateDirectory(_packageFolder);
        var cache = new BuildCache(Path.Combine(outputRoot, "content.cache"));
        var built = new ConcurrentQueue<string>();
        var problems = new ConcurrentQueue<string>();

        // The order is fixed here, by step and then by path, because the version is a hash over
        // the assets in this order.
        var sources = Steps.SelectMany(step => FindSources(step.Folder).Select(path => (Step: step, Path: path))).ToList();
        var assets = new AssetInfo[sources.Count];
        // Each result goes into the slot of its source, so the order in which threads finish does
        // not matter. A source that fails leaves its slot null, which is why the manifest is made
        // only when there are no problems.
        Parallel.ForEach(Partitioner.Create(sources, loadBalance: true), (source, _, index) =>
        {
            try
            {
                assets[index] = BuildAsset(source.Step, source.Path, cache, built);
            }
            catch (ContentException error)
            {
                foreach (var line in error.Message.Split('\n'))
                    problems.Enqueue($"{source.Path}: {line}");
            }
            catch (Exception error)
            {
                // A step that trips over a source it did not foresee must still say which source it was.
                var fault = $"{error.GetType().Name}: {error.Message}";
                problems.Enqueue($"{source.Path}: the {source.Step.Folder} step failed on it: {fault}");
            }
        });

        // Sorted by the text before the first colon, the path. The sort is stable and one thread
        // queues a source's lines, so a message of several lines keeps its order.
        List<string> found = [.. problems.OrderBy(problem => problem.Split(':')[0]), .. FindClashes(sources.Select(s => s.Path))];
        var manifest = found.Count == 0 ? new PackageManifest(VersionOf(assets), assets) : null;
        if (manifest != null)
            found.AddRange(Check(manifest, cache));
        if (found.Count == 0)
            Publish(manifest!);

        // Saved after a failed build too, so that the sources that did build are not built again
        // next time.
        cache.Save();
        return new BuildResult(found.Count == 0 ? manifest : null, [.. built.Order()], found);
    }

    /// <summary>
    /// A folder that does not exist gives no sources. Names starting with "." or "~" and ".md"
    /// files are passed over, and the ordinal sort does not depend on the machine's language.
    /// </summary>
    private IEnumerable<string> FindSources(string folder)
    {
        var root = Path.Combine(contentFolder, folder);
        var files = Directory.Exists(root) ? Directory.GetFiles(root, "*", SearchOption.AllDirectories) : [];
        return files
            .Where(file => Path.GetFileName(file)[0] is not ('.' or '~') && Path.GetExtension(file) != ".md")
            .Select(file => Path.GetRelativePath(contentFolder, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }

    private AssetInfo BuildAsset(IContentStep step, string path, BuildCache cache, ConcurrentQueue<string> built)
    {
        var source = new SourceFile(path, File.ReadAllBytes(Path.Combine(contentFolder, path)));
        // A change of path, step revision or content gives a new key, and so a new build of this
        // source.
        var input = $"{path} {step.Revision} {AssetInfo.HashOf(source.Bytes)}";
        var hash = cache.Recall(input);
        // A remembered hash is not enough: the file may have been deleted from the package folder
        // since.
        if (hash == null || !File.Exists(AssetPath(hash)))
        {
            var bytes = step.Build(source);
            hash = AssetInfo.HashOf(bytes);
            WriteWhole(AssetPath(hash), bytes);
            built.Enqueue(path);
        }

        // Needed after a cache hit as well, since Save writes only what this build remembered.
        cache.Remember(input, hash);
        return new AssetInfo(path, new System.IO.FileInfo(AssetPath(hash)).Length, hash, step.Tags);
    }

    /// <summary>
    /// Folder and extension do not count: "art/door.svg" and "settings/door.txt" clash over "door".
    /// The first in build order keeps the name, and each later one gets a line.
    /// </summary>
    private static IEnumerable<string> FindClashes(IEnumerable<string> paths) => paths
        .GroupBy(Path.GetFileNameWithoutExtension)
        .SelectMany(same => same.Skip(1).Select(path => $"{path}: the location \"{same.Key}\" is taken by {same.First()}"));

    private List<string> Check(PackageManifest manifest, BuildCache cache)
    {
        var state = manifest.Version + CodeRevision;
        List<string> problems = [];
        // The same assets under the same code have already passed, so the checks are skipped.
        if (cache.Recall(LastChecked) != state)
        {
            using var library = new AssetLibrary(AssetPackage.Open(_packageFolder, manifest));
            problems.AddRange(Checks.SelectMany(check => check.Run(library, contentFolder)));
        }

        // Only a pass is remembered; a failed state is checked again on the next build, even if
        // nothing has changed.
        if (problems.Count == 0)
            cache.Remember(LastChecked, state);
        return problems;
    }

    // The version file goes last, so that whoever reads the folder meanwhile finds one whole version or the other.
    private void Publish(PackageManifest manifest)
    {
        var manifestFile = PackageLayout.ManifestFile(manifest.Version);
        WriteWhole(Path.Combine(_packageFolder, manifestFile), Encoding.UTF8.GetBytes(manifest.ToText()));
        WriteWhole(Path.Combine(_packageFolder, PackageLayout.VersionFile), Encoding.UTF8.GetBytes(manifest.Version));

        // Whatever the new manifest does not need goes, including older manifests and temporary
        // files left by an interrupted write.
        HashSet<string> needed = [PackageLayout.VersionFile, manifestFile, .. manifest.Assets.Select(asset => asset.FileName)];
        foreach (var file in Directory.GetFiles(_packageFolder).Where(file => !needed.Contains(Path.GetFileName(file))))
            File.Delete(file);
    }

    /// <summary>
    /// The version cannot be part of the text it is computed from, so "0" holds its place.
    /// </summary>
    private static string VersionOf(AssetInfo[] assets) =>
        AssetInfo.HashOf(Encoding.UTF8.GetBytes(new PackageManifest("0", assets).ToText()))[..VersionHashLength];

    private string AssetPath(string hash) => Path.Combine(_packageFolder, hash + PackageLayout.AssetExtension);

    /// <summary>
    /// The move puts the finished file in place under its real name, so a reader does not meet half
    /// of one. The random part of the temporary name keeps apart two threads whose sources give the
    /// same bytes and hence the same path.
    /// </summary>
    private static void WriteWhole(string path, byte[] bytes)
    {
        var temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }
}
