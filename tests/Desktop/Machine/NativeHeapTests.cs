using System.Runtime.InteropServices;

namespace Quorvane.Tests;

public sealed class NativeHeapTests
{
    /// <summary>
    /// Small blocks freed beneath one still in use, as a window's glyphs and small rasters are when it closes, stay with the
    /// process unless the heap is trimmed.
    /// </summary>
    [SkippableFact]
    public void FreedBlocksBeneathTheHeapsTopGoBackToTheSystem()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Only glibc's heap is trimmed.");
        const int Size = 4096, Count = 12_800;
        const long Freed = (long)Size * Count, MostKept = Freed / 4;
        var page = new byte[Size];
        Array.Fill(page, (byte)1);
        var blocks = Enumerable.Range(0, Count).Select(_ => Marshal.AllocHGlobal(Size)).ToList();
        blocks.ForEach(block => Marshal.Copy(page, 0, block, Size));
        var top = Marshal.AllocHGlobal(Size);
        blocks.ForEach(Marshal.FreeHGlobal);

        var before = Resident();
        NativeHeap.ReturnFreePages();
        var after = Resident();
        Marshal.FreeHGlobal(top);

        Assert.InRange(before - after, Freed - MostKept, long.MaxValue);
    }

    private static long Resident()
    {
        const string key = "VmRSS:";
        var line = File.ReadLines("/proc/self/status").First(line => line.StartsWith(key, StringComparison.Ordinal));
        return long.Parse(line[key.Length..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) * 1024;
    }
}
