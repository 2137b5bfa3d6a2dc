namespace Quorvane.Providers;

/// <summary>The rule for the address of an outside service: HTTPS, or plain HTTP to this machine only.</summary>
internal static class ServiceAddress
{
    /// <exception cref="SettingsException">The address breaks the rule.</exception>
    public static string Checked(string settingKey, string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address)
        && (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback))
            ? url
            : throw new SettingsException($"The setting \"{settingKey}\" must be an https address.");
}
