using Newtonsoft.Json;

namespace GameLogic;

/// <summary>The launcher's texts. They are built in, since the launcher runs before any table can be read.</summary>
public sealed class LoadText : TextMode
{
    private static LoadText? _instance;

    public static LoadText Instance => _instance ??= Create();

    /// <summary>Replaces the texts that a JSON object names; without an asset nothing changes.</summary>
    public void InitConfigData(TextAsset? asset)
    {
        if (asset != null)
            JsonConvert.PopulateObject(asset.Text, this);
    }

    private static LoadText Create()
    {
        Runtime.OnStop(() => _instance = null);
        return new LoadText();
    }
}
