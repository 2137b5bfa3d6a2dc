using Newtonsoft.Json.Linq;

namespace Quorvane.Tests;

/// <summary>The settings files of the content, each read by the class of its name.</summary>
public sealed class SettingsFileTests
{
    /// <summary>Fails when such a class or one of its members is renamed: the game would quietly keep its defaults.</summary>
    [Fact]
    public void EveryKeyOfASettingsFileIsAMemberOfItsClass()
    {
        var files = Directory.GetFiles(Path.Combine(BuiltContent.SourceFolder, "settings"), "*.json");

        Assert.NotEmpty(files);
        Assert.All(files, file =>
        {
            var type = typeof(Tables).Assembly.GetType($"GameLogic.{Path.GetFileNameWithoutExtension(file)}");
            Assert.True(type != null, $"{file}: no class of that name reads it");
            var members = type.GetProperties().Where(property => property.CanWrite).Select(property => property.Name);
            Assert.Empty(JObject.Parse(File.ReadAllText(file)).Properties().Select(key => key.Name).Except(members));
        });
    }
}
