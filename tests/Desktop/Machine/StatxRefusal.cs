using System.Runtime.InteropServices;

namespace Quorvane.Tests;

/// <summary>
/// A filter of system calls on the calling thread that refuses statx as not permitted, as the filters of containers from
/// before statx do, though the C library has it; every other call goes through. Threads that the thread starts afterwards
/// are held to it too.
/// </summary>
internal static class StatxRefusal
{
    private const int NoNewPrivileges = 38;
    private const int SetFilter = 22;
    private const int FilterMode = 2;

    private const ushort LoadCallNumber = 0x20;
    private const ushort JumpIfEqual = 0x15;
    private const ushort Return = 0x06;
    private const uint Refuse = 0x00050000;
    private const uint Allow = 0x7FFF0000;
    private const uint NotPermitted = 1;

    /// <summary>statx's number on the processors that the game is built for on Linux.</summary>
    private static int? CallNumber => RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 => 332,
        Architecture.Arm64 => 291,
        _ => null,
    };

    public static bool IsKnown => CallNumber != null;

    public static void Apply()
    {
        Instruction[] filter =
        [
            new(LoadCallNumber, 0, 0, 0),
            new(JumpIfEqual, 0, 1, (uint)CallNumber!.Value),
            new(Return, 0, 0, Refuse | NotPermitted),
            new(Return, 0, 0, Allow),
        ];
        var pinned = GCHandle.Alloc(filter, GCHandleType.Pinned);
        try
        {
            if (Control(NoNewPrivileges, 1, 0, 0, 0) != 0
                || Control(SetFilter, FilterMode, new Program((ushort)filter.Length, pinned.AddrOfPinnedObject()), 0, 0) != 0)
            {
                throw new InvalidOperationException($"statx is not refused: error {Marshal.GetLastPInvokeError()}.");
            }
        }
        finally
        {
            pinned.Free();
        }
    }

    // Four values follow the option always; those that it does not use must be 0.
    [DllImport("libc", EntryPoint = "prctl", SetLastError = true)]
    private static extern int Control(int option, nuint first, nuint second, nuint third, nuint fourth);

    [DllImport("libc", EntryPoint = "prctl", SetLastError = true)]
    private static extern int Control(int option, nuint first, in Program second, nuint third, nuint fourth);

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Instruction(ushort Code, byte IfTrue, byte IfFalse, uint Value);

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Program(ushort Length, IntPtr Instructions);
}
