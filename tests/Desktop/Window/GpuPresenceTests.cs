namespace Quorvane.Tests;

/// <summary>Auto loads OpenGL only where it could be more than an emulation, which would keep some 50 MB for nothing.</summary>
public sealed class GpuPresenceTests : IDisposable
{
    /// <summary>Stands for /dev. Plain files serve as its nodes, since only their names are looked at.</summary>
    private readonly string _devices = Directory.CreateTempSubdirectory("quorvane-").FullName;

    public void Dispose() => Directory.Delete(_devices, recursive: true);

    /// <param name="nodes">What the devices hold; "dri/" alone is an empty dri folder.</param>
    [SkippableTheory]
    [InlineData("Auto", "", ":3", null, false)]
    [InlineData("Auto", "null tty0 input/event0 snd/pcmC0D0p", ":3", null, false)]
    [InlineData("Auto", "dri/", ":3", null, false)]
    [InlineData("Auto", "", null, null, false)]
    [InlineData("Auto", "", "unix:0.0", null, false)]
    [InlineData("Auto", "dri/renderD128", ":3", null, true)]
    [InlineData("Auto", "dri/card0", null, null, true)]
    [InlineData("Auto", "nvidia0 nvidiactl", ":0", null, true)]
    [InlineData("Auto", "dxg", ":0", null, true)]
    [InlineData("Auto", "mali0", ":0", null, true)]
    [InlineData("Auto", "", "localhost:10.0", null, true)]
    [InlineData("Auto", "", "desk.example:0", null, true)]
    [InlineData("Auto", "", ":0", "1", true)]
    [InlineData("Gpu", "", ":3", null, true)]
    [InlineData("Cpu", "dri/renderD128 nvidia0", ":0", null, false)]
    public void AutoTriesTheGpuOnlyWhereADriverCouldReachOne(
        string choice, string nodes, string? display, string? indirect, bool tries)
    {
        Skip.If(choice == "Auto" && !tries && !OperatingSystem.IsLinux(),
            "Only on Linux do the device nodes tell that there is no GPU; elsewhere Auto always tries OpenGL.");
        foreach (var node in nodes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.Combine(_devices, node);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (!node.EndsWith('/'))
                File.WriteAllText(path, "");
        }

        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["LIBGL_ALWAYS_INDIRECT"] = indirect };
        Assert.Equal(tries, GpuPresence.WorthTrying(Enum.Parse<RendererChoice>(choice), _devices, environment.GetValueOrDefault));
    }

    [Fact]
    public void DevicesThatCannotBeListedAreTried() =>
        Assert.True(GpuPresence.WorthTrying(RendererChoice.Auto, Path.Combine(_devices, "gone"), _ => ":0"));
}
