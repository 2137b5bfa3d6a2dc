namespace Quorvane.Dev;

/// <summary>The live heap after eight game hours of the showcase, against that after one.</summary>
public sealed class HeapBenchmark : IBenchmark
{
    private const int SecondsPerHour = 3600;
    private const int FramesPerSecond = 10;

    public string Name => "heap";

    public void Run(Summary summary)
    {
        using var game = Driver.Start(Saves.Late);
        game.Engine.FramesPerSecond = FramesPerSecond;
        game.Wait(SecondsPerHour);
        var afterOneHour = GC.GetTotalMemory(forceFullCollection: true);
        game.Wait(7 * SecondsPerHour);
        summary.Add("heap_growth", (double)GC.GetTotalMemory(forceFullCollection: true) / afterOneHour);
    }
}
