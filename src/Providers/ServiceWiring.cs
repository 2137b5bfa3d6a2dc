namespace Quorvane.Providers;

/// <summary>Chooses, from the settings, what stands behind each of the game's outside services.</summary>
public static class ServiceWiring
{
    // TODO(#11): register the providers.
}
