using System.Globalization;
using GameLogic;
using Quorvane.Engine;

namespace Quorvane.Providers;

/// <summary>The built-in stand-in for network time: it answers at once, with the host's clock.</summary>
public sealed class DeviceClockTimeSource : INetTimeSource
{
    public IReadOnlyList<string> ServerUrls { get; } = ["device-clock"];

    public Task<string?> RequestDateAsync(string url, TimeSpan timeout) =>
        Task.FromResult<string?>(Time.DeviceUtcNow.ToString("R", CultureInfo.InvariantCulture));
}
