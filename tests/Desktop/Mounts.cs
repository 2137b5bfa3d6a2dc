using System.Diagnostics;

namespace Quorvane.Tests;

/// <summary>Disks as a player's may be: read-only or full. Mounting needs root; without it each call answers false.</summary>
internal static class Mounts
{
    public static bool Mount(params string[] arguments) => Run("mount", arguments);

    public static bool Unmount(string folder) => Run("umount", folder);

    /// <summary>A memory disk of that size over the folder, with no room left on it.</summary>
    public static bool MountFull(string folder, int kilobytes)
    {
        if (!Mount("-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", folder))
            return false;
        Run("dd", "if=/dev/zero", $"of={Path.Combine(folder, "filling")}", "bs=4k");
        return true;
    }

    private static bool Run(string program, params string[] arguments)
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
