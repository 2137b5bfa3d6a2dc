namespace GameLogic;

/// <summary>The way to the game's tables, which it reads from the asset package.</summary>
public sealed class ConfigSystem
{
    private static ConfigSystem? _instance;
    private Tables? _tables;
    private ResourceModule? _resourceModule;

    private ConfigSystem() => Runtime.OnStop(static () => _instance = null);

    public static ConfigSystem Instance => _instance ??= new ConfigSystem();

    public Tables Tables => _tables ?? Load();

    /// <summary>Starts a fresh set of tables; none is read until it is asked for.</summary>
    public Tables Load() => _tables = new Tables(LoadByteBuf);

    private ConfigByteReader LoadByteBuf(string file)
    {
        _resourceModule ??= ModuleSystem.Get<ResourceModule>();
        return new ConfigByteReader(_resourceModule.LoadBytes(file));
    }
}
