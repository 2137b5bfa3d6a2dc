using Quorvane.Desktop;

namespace Quorvane.Dev;

/// <summary>One group of measurements.</summary>
public interface IBenchmark
{
    string Name { get; }

    /// <summary>Measures, and adds the figures to the summary.</summary>
    void Run(Summary summary);
}

/// <summary>Measures the engine and the game. The figures are reported, not judged.</summary>
public sealed class BenchVerb : IVerb
{
    private static readonly IBenchmark[] Benchmarks =
    [
        new EngineBenchmark(),
        new ScreenBenchmark(),
        new BattleBenchmark(),
        new ArchiveBenchmark(),
        new HeapBenchmark(),
        new WindowBenchmark(),
    ];

    public string Name => "bench";

    public string Usage => $"[{string.Join('|', Benchmarks.Select(benchmark => benchmark.Name))}]  measures speed and memory";

    public Summary Run(Arguments arguments)
    {
        var chosen = Benchmarks.Where(benchmark => arguments.Word(0) is not { } name || benchmark.Name == name).ToList();
        if (chosen.Count == 0)
        {
            throw new UsageException("There is no such benchmark.");
        }

        // The frames are measured on the heap that the game runs on.
        NativeHeap.ReturnLargeBlocks();
        var summary = new Summary();
        chosen.ForEach(benchmark => benchmark.Run(summary));
        return summary;
    }
}
