using Newtonsoft.Json.Linq;

namespace Quorvane.Tests;

/// <summary>The names under which the archives keep progress: players' files hold them, so a rename loses what they hold.</summary>
public sealed class StoredNameTests : IDisposable
{
    /// <summary>Stored names that the archive of the first release does not hold yet; from here on they are kept too.</summary>
    private static readonly string[] AddedSinceFirstRelease = [];

    private readonly HeadlessHost _host = new();

    // The file names are stored names too: every player's data folder holds the archives under them.
    private string GamePath => Path.Combine(_host.DataFolder, "GameData.dat");

    private string AccountPath => Path.Combine(_host.DataFolder, "AccountData.dat");

    public void Dispose() => _host.Dispose();

    /// <summary>Fails when a public field, an enum that keys a map, a key of <see cref="KvRep"/> or a file is renamed.</summary>
    [Fact]
    public void TheGameWritesTheNamesOfTheFirstReleaseAndKeepsEveryNewOne()
    {
        using var played = new HeadlessHost();
        Saves.Late.WriteTo(played);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Save", "FirstRelease.dat"), GamePath);
        using var game = new RulesOnlyGame(_host);
        var released = NamesIn(GamePath);
        game.LoadArchives();
        File.Delete(GamePath);
        GameSaveMgr.Instance.SaveToArchiveFile();

        Assert.True(File.Exists(GamePath), "The game no longer keeps its archive under the name that players' folders hold");
        var written = NamesIn(GamePath).Union(NamesIn(Path.Combine(played.DataFolder, GameSaveMgr.FileName))).ToHashSet();

        var lost = released.Concat(AddedSinceFirstRelease).Except(written).ToList();
        Assert.True(lost.Count == 0, "Players' archives hold these, and the game no longer writes them: " + string.Join(", ", lost));
        var unlisted = written.Except(released).Except(AddedSinceFirstRelease).ToList();
        Assert.True(unlisted.Count == 0, "New stored names, to add to AddedSinceFirstRelease: " + string.Join(", ", unlisted));
    }

    [Fact]
    public void AnAccountArchiveAsTheGameHasAlwaysWrittenItLoadsInFull()
    {
        var stored = JObject.Parse("""
            {"CreateTime":1770177600,"UserIdentifier":"4SRKOVNX1067V3UBE07AMQ","CloudSyncUserId":"4SRKOVNX1067V3UBE07AMQ",
            "DailySyncCount":2,"LastResetDailySyncCountTime":1770181200}
            """);
        using var game = new RulesOnlyGame(_host);
        FileUtility.WriteData(AccountPath, stored);

        game.LoadArchives();

        var loaded = JObject.Parse(ArchiveJsonHelper.ToJson(AccountMgr.Instance.Data));
        Assert.True(JToken.DeepEquals(stored, loaded), loaded.ToString());
    }

    /// <summary>Fails when an enum that the archives hold as a number is renumbered: a member would load as another.</summary>
    [Theory]
    [InlineData(typeof(Quality), "None=0 Common=1 Uncommon=2 Rare=3 Epic=4 Legendary=5 Mythic=6 Hongmeng=7")]
    [InlineData(typeof(CurrencyType), "Gold=1 Diamond=2 WatchAd=3")]
    [InlineData(typeof(TreasureActivationStatus), "NotAcquired=0 Acquired=1 Activated=2")]
    [InlineData(typeof(TreasureHuntBlockType), "None=0 Soil=1 Stone=2")]
    public void AnEnumStoredAsANumberKeepsItsNumbers(Type stored, string numbers)
    {
        var members = Enum.GetValues(stored).Cast<Enum>().Select(member => $"{member}={Convert.ToInt32(member)}");
        Assert.Equal(numbers, string.Join(' ', members));
    }

    /// <summary>Each member and map key as "owner.name", the owner being the nearest one above that is not a number.</summary>
    private static HashSet<string> NamesIn(string archive)
    {
        var json = JObject.Parse(RijndaelUtility.Decrypt(File.ReadAllText(archive), ArchiveKey.Value));
        return [.. json.Descendants().OfType<JProperty>().Select(NameOf)];
    }

    private static string NameOf(JProperty property)
    {
        static bool IsNumber(string name) => name.All(char.IsAsciiDigit);
        var name = IsNumber(property.Name) ? "*" : property.Name;
        var owner = property.Parent!.AncestorsAndSelf().OfType<JProperty>().FirstOrDefault(above => !IsNumber(above.Name));
        return owner == null ? name : $"{owner.Name}.{name}";
    }
}
