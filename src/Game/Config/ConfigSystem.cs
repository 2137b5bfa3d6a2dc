namespace GameLogic;

/// <summary>The way to the game's tables, which it reads from the asset package.</summary>
public sealed class ConfigSystem
{
    private static ConfigSystem? _instance;
    private Tables? _tables;

    // TODO(#4): drop the instance when the engine stops.
    public static ConfigSystem Instance => _instance ??= new ConfigSystem();

    public Tables Tables => _tables ?? Load();

    /// <summary>Starts a fresh set of tables; none is read until it is asked for.</summary>
    public Tables Load() => _tables = new Tables(LoadByteBuf);

    // TODO(#4): read through the resource module.
    private ConfigByteReader LoadByteBuf(string file) => throw new FileNotFoundException(file);
}
