using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;

namespace Quorvane.Tests;

/// <summary>
/// Runs code on a thread that, as every thread of a player's game, may not make a thread more urgent than the ordinary. Root's
/// right to do so is dropped from that thread alone, and every thread that it starts, SDL's and the driver's too, is born
/// without it.
/// </summary>
internal static class PlayersThread
{
    /// <summary>The right to lower a niceness or to take a real-time policy.</summary>
    private const int SysNice = 23;

    /// <summary>The layout of the rights that the call reads and writes: two words for each of the three sets.</summary>
    private const uint RightsVersion = 0x20080522;

    private const int CallingThread = 0;

    public static T Run<T>(Func<T> work)
    {
        T result = default!;
        ExceptionDispatchInfo? fault = null;
        string? refusal = null;
        var thread = new Thread(() =>
        {
            refusal = DropTheRightToRaise();
            if (refusal != null)
                return;
            try
            {
                result = work();
            }
            catch (Exception exception)
            {
                fault = ExceptionDispatchInfo.Capture(exception);
            }
        });
        thread.Start();
        thread.Join();
        Skip.If(refusal != null, $"A thread's rights cannot be changed here: {refusal}");
        fault?.Throw();
        return result;
    }

    /// <summary>Null once dropped; where the process never had the right, there is nothing to drop and nothing fails.</summary>
    private static string? DropTheRightToRaise()
    {
        var header = new RightsHeader { Version = RightsVersion, Thread = CallingThread };
        var rights = new Rights[2];
        if (GetRights(ref header, rights) != 0)
            return Marshal.GetLastPInvokeErrorMessage();
        rights[0].Effective &= ~(1u << SysNice);
        rights[0].Permitted &= ~(1u << SysNice);
        rights[0].Inheritable &= ~(1u << SysNice);
        return SetRights(ref header, rights) == 0 ? null : Marshal.GetLastPInvokeErrorMessage();
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct RightsHeader
    {
        public uint Version;
        public int Thread;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Rights
    {
        public uint Effective;
        public uint Permitted;
        public uint Inheritable;
    }

    [DllImport("libc", EntryPoint = "capget", SetLastError = true)]
    private static extern int GetRights(ref RightsHeader header, [In, Out] Rights[] rights);

    [DllImport("libc", EntryPoint = "capset", SetLastError = true)]
    private static extern int SetRights(ref RightsHeader header, Rights[] rights);
}
