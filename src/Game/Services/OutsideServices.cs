namespace GameLogic;

/// <summary>Holds what stands behind each of the game's outside-service interfaces for the current run.</summary>
public static class OutsideServices
{
    private static readonly Dictionary<Type, object> Providers = [];

    /// <summary>Call after the engine has started; a later provider of the same service replaces the earlier one.</summary>
    public static void Register<T>(T provider) where T : class
    {
        if (Providers.Count == 0)
            Runtime.OnStop(Clear);
        Providers[typeof(T)] = provider;
    }

    public static T Get<T>() where T : class => Providers.TryGetValue(typeof(T), out var provider)
        ? (T)provider
        : throw new InvalidOperationException($"No provider of {typeof(T).Name} is registered.");

    private static void Clear()
    {
        foreach (var provider in Providers.Values.OfType<IDisposable>().Distinct())
            provider.Dispose();
        Providers.Clear();
    }
}
