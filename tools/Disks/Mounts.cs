using System.Diagnostics;

namespace Quorvane.Disks;

/// <summary>Mounts and unmounts with the system's tools. Mounting needs root; without it each call answers false.</summary>
public static class Mounts
{
    public static bool Mount(params string[] arguments) => Run("mount", arguments);

    public static bool Unmount(params string[] arguments) => Run("umount", arguments);

    /// <summary>Runs one of the system's tools for disks, and says whether it did what it was asked.</summary>
    internal static bool Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardError = true };
        try
        {
            using var tool = Process.Start(start)!;
            tool.StandardError.ReadToEnd();
            tool.WaitForExit();
            return tool.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
