/*
 * Checks how paths that may hold something other than a plain file are read, described and
 * replaced. Each test puts a pipe, folder, link or the like at Target in a temporary folder of its
 * own, then calls PlainFile or ScratchFile on it. Calls that could block run within a time limit,
 * and Outcome unwraps the error they end with.
 */
using System.Text;

namespace Quorvane.Tests;

public sealed class PlainFileTests : IDisposable
{
    /// <summary>
    /// Opening a pipe can wait forever for its other end, so this limit turns a hang into a failed
    /// test.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly string _folder = Directory.CreateTempSubdirectory("quorvane-").FullName;

    private string Target => Path.Combine(_folder, "kept.json");

    public static TheoryData<string> Kinds => [NotAFile.Pipe, NotAFile.Folder, NotAFile.Zeros, NotAFile.Nothing, NotAFile.Socket];

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void What_is_no_plain_file_is_refused_at_once_by_its_kind(string kind)
    {
        NotAFile.Put(Target, kind);

        var error = Assert.IsType<NotAFileException>(Outcome(() => PlainFile.ReadAllBytes(Target)));

        Assert.Equal($"{Target} is a {NotAFile.KindName(kind)}, not a file", error.Message);
        // The description and the error must use the same words, so that a caller can report
        // either.
        Assert.Equal(error.Message, PlainFile.DescribeOther(Target));
    }

    [Fact]
    public void A_plain_file_is_read_through_a_link_and_a_missing_one_is_missing()
    {
        var outside = Path.Combine(_folder, "outside.json");
        // The byte order mark is written out here because WriteAllText adds none by itself;
        // reading as text must drop it.
        File.WriteAllText(outside, "\uFEFF{}");
        File.CreateSymbolicLink(Target, outside);

        Assert.Equal("{}", PlainFile.ReadAllText(Target));
        Assert.Null(PlainFile.DescribeOther(Target));
        Assert.IsType<FileNotFoundException>(Outcome(() => PlainFile.ReadAllBytes(Path.Combine(_folder, "missing"))));
        // A path that leads through a file counts as missing too, with the same exception type as
        // a plain missing name.
        Assert.IsType<FileNotFoundException>(Outcome(() => PlainFile.ReadAllBytes(Path.Combine(outside, "below"))));
        Assert.Null(PlainFile.DescribeOther(Path.Combine(_folder, "missing")));
    }

    /// <summary>A link whose end is a file or a folder leads somewhere, however many links it takes; one that ends nowhere
    /// or goes round does not.</summary>
    [Theory]
    [InlineData("a file", null)]
    [InlineData("a folder", null)]
    [InlineData("a link to a file", null)]
    [InlineData("nothing", "is a symbolic link to nothing")]
    [InlineData("a link to nothing", "is a symbolic link to nothing")]
    [InlineData("a file's inside", "is a symbolic link to nothing")]
    [InlineData("itself", "is a loop of symbolic links")]
    public void A_link_that_leads_to_no_file_or_folder_is_told_as_such(string end, string? told)
    {
        var file = Path.Combine(_folder, "file.json");
        File.WriteAllText(file, "{}");
        var next = Path.Combine(_folder, "next");
        // Only these ends need something at "next". The others point the link elsewhere and leave
        // that name empty.
        switch (end)
        {
            case "a folder":
                Directory.CreateDirectory(next);
                break;
            case "a link to a file":
                File.CreateSymbolicLink(next, file);
                break;
            case "a link to nothing":
                File.CreateSymbolicLink(next, Path.Combine(_folder, "gone"));
                break;
        }

        // "nothing" lacks even the folder above it, "a file's inside" passes through a file, and
        // "itself" gives the link its own path, which closes the loop.
        var target = end switch
        {
            "a file" => file,
            "nothing" => Path.Combine(_folder, "unmounted", "kept.json"),
            "a file's inside" => Path.Combine(file, "below"),
            "itself" => Target,
            _ => next,
        };
        File.CreateSymbolicLink(Target, target);

        // The message names the first link, even when it is the second in the chain that leads
        // nowhere.
        Assert.Equal(told == null ? null : $"{Target} {told}", PlainFile.DescribeBrokenLink(Target));
        // Neither a plain file nor an empty name is a broken link.
        Assert.Null(PlainFile.DescribeBrokenLink(file));
        Assert.Null(PlainFile.DescribeBrokenLink(Path.Combine(_folder, "missing")));
    }

    /// <summary>Opened to write, a pipe at a scratch name would wait for a reader, a device would swallow the file and a link
    /// would lead it into a file of the player's.</summary>
    [Theory]
    [InlineData(NotAFile.Pipe)]
    [InlineData(NotAFile.Zeros)]
    [InlineData(NotAFile.Full)]
    [InlineData(NotAFile.Folder)]
    [InlineData("a link to a file outside")]
    [InlineData("a file left over")]
    public void Whatever_stands_at_a_scratch_name_gives_way_to_a_plain_file_and_what_it_leads_to_stays(string kind)
    {
        var outside = Path.Combine(_folder, "outside.json");
        File.WriteAllText(outside, "the player's own");
        if (kind == "a link to a file outside")
            File.CreateSymbolicLink(Target, outside);
        else if (kind == "a file left over")
            File.WriteAllText(Target, "half written");
        else
            NotAFile.Put(Target, kind);

        // The scratch file is disposed inside the call, so it is closed before it is read back.
        // The returned value only satisfies the signature.
        NotAFile.Within(Patience, () =>
        {
            using var scratch = ScratchFile.Create(Target);
            scratch.Write("whole"u8);
            return true;
        });

        // The leftover "half written" is longer than "whole", so a file that was overwritten but
        // not emptied would show its tail here. The second check fails if the write went through
        // the link.
        Assert.Equal("whole", Encoding.UTF8.GetString(PlainFile.ReadAllBytes(Target)));
        Assert.Equal("the player's own", File.ReadAllText(outside));
    }

    /// <summary>
    /// Gives the inner error of the AggregateException that a failing read ends in. A read that
    /// succeeds, or any other exception, gives null, which then fails the caller's type check.
    /// </summary>
    private static Exception? Outcome(Func<byte[]> read) =>
        Record.Exception(() => NotAFile.Within(Patience, read)) is AggregateException { InnerException: { } error } ? error : null;
}
