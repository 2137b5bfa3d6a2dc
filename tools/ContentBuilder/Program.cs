/*
 * Builds a content folder into a package from the command line. It exits with 0 on success, 1 when
 * the build found problems and 2 when the arguments are wrong; problems go to the error stream and
 * a one-line summary to the output.
 */
using Quorvane.ContentBuilder;

if (args is not [var contentFolder, var outputRoot])
{
    Console.Error.WriteLine("Usage: Quorvane.ContentBuilder CONTENT_FOLDER OUTPUT_FOLDER");
    return 2;
}

// The order of the steps matters: it sets the order of the manifest, and which of two clashing
// files keeps its name.
var builder = new PackageBuilder(contentFolder, outputRoot)
{
    Steps =
    [
        new CopyStep("art"),
        new CopyStep("animations"),
        new CopyStep("settings"),
        new SoundStep(),
        new TableCompiler(),
    ],
    Checks =
    [
        new ArtCheck(),
        new TableCheck(),
    ],
};

var result = builder.Build();

// This form is the one that MSBuild and editors list as errors.
foreach (var problem in result.Problems)
    Console.Error.WriteLine($"content : error : {problem}");

Console.WriteLine($"version={result.Manifest?.Version ?? "none"} assets={result.Manifest?.Assets.Count ?? 0} " +
    $"built={result.Built.Count} problems={result.Problems.Count}");
return result.Problems.Count == 0 ? 0 : 1;
