namespace Quorvane.Desktop;

/// <summary>Whether the window should try OpenGL at all, decided without loading it.</summary>
/// <remarks>
/// Asking OpenGL what it draws on loads its driver, and the driver stays in memory for as long as the game runs, even
/// once the answer is that it is emulated on the CPU: some 50 MB for nothing. On Linux every hardware driver reaches its
/// GPU through a device node, so where there is none OpenGL can only be emulated, and Auto goes straight to the CPU.
/// The one exception is an X server that draws for us, with a GPU of its own beyond our device nodes.
/// </remarks>
internal static class GpuPresence
{
    public const string Devices = "/dev";

    /// <summary>
    /// The kernel's own drivers put theirs under dri/; the vendor drivers that bypass it have nodes of their own names,
    /// and so does the link to a Windows host's GPU.
    /// </summary>
    private static readonly string[] VendorNodes = ["nvidia*", "dxg", "mali*", "galcore", "pvrsrvkm"];

    public static bool WorthTrying(RendererChoice choice, string devices, Func<string, string?> environment) => choice switch
    {
        RendererChoice.Cpu => false,
        RendererChoice.Gpu => true,
        _ => !OperatingSystem.IsLinux() || MayHaveNode(devices) || DrawnByServer(environment),
    };

    private static bool MayHaveNode(string devices)
    {
        try
        {
            var kernelDrivers = Path.Combine(devices, "dri");
            return (Directory.Exists(kernelDrivers) && Directory.EnumerateFileSystemEntries(kernelDrivers).Any())
                || VendorNodes.Any(pattern => Directory.EnumerateFileSystemEntries(devices, pattern).Any());
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Devices that cannot be listed may still be there, and OpenGL itself has to be asked.
            return true;
        }
    }

    /// <summary>
    /// A display reached over the network is drawn by a machine we cannot see into, and indirect rendering sends even a
    /// local one's OpenGL to the X server.
    /// </summary>
    private static bool DrawnByServer(Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(environment("LIBGL_ALWAYS_INDIRECT")))
            return true;
        var display = environment("DISPLAY") ?? "";
        var host = display[..Math.Max(display.LastIndexOf(':'), 0)];
        return host is not ("" or "unix") && !host.StartsWith('/');
    }
}
