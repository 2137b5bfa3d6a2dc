using System.Text;
using Microsoft.Extensions.Configuration;

namespace Quorvane.Tests;

public sealed class SettingShapeTests
{
    public enum Choice
    {
        First,
        Second,
    }

    public static TheoryData<string, string, Type, string?> Shapes => new()
    {
        { """{ "S": { "Seconds": 60, "Pick": "second", "Name": "" } }""", "S", typeof(Section), null },
        { """{ "S": {} }""", "S", typeof(Section), null },
        { """{ "S": { "Seconds": {} } }""", "S", typeof(Section), "S:Seconds" },
        { """{ "S": { "Seconds": null } }""", "S", typeof(Section), "S:Seconds" },
        { """{ "S": { "Seconds": { "a": 1 } } }""", "S", typeof(Section), "S:Seconds" },
        { """{ "S": { "Seconds": [1] } }""", "S", typeof(Section), "S:Seconds" },
        { """{ "S": { "Pick": 7 } }""", "S", typeof(Section), "S:Pick" },
        { """{ "S": { "Pick": "1" } }""", "S", typeof(Section), "S:Pick" },
        { """{ "S": { "Pick": "First, Second" } }""", "S", typeof(Section), "S:Pick" },
        { """{ "Pick": 7 }""", "Pick", typeof(Choice), "Pick" },
        { """{ "Pick": "Second" }""", "Pick", typeof(Choice?), null },
        { """{ "S": { "Urls": [] } }""", "S", typeof(Section), null },
        { """{ "S": { "Urls": ["a", "b"] } }""", "S", typeof(Section), null },
        { """{ "S": { "Urls": "https://time.example" } }""", "S", typeof(Section), "S:Urls" },
        { """{ "S": { "Urls": [["a"]] } }""", "S", typeof(Section), "S:Urls:0" },
        { """{ "S": { "Limits": { "a": 1, "2": 3 } } }""", "S", typeof(Section), null },
        { """{ "Limits": { "a": 1 } }""", "Limits", typeof(IReadOnlyDictionary<string, int>), null },
        { """{ "S": { "Limits": { "a": { "b": 1 } } } }""", "S", typeof(Section), "S:Limits:a" },
        { """{ "S": { "Limits": "a" } }""", "S", typeof(Section), "S:Limits" },
        { """{ "S": "x" }""", "S", typeof(Section), "S" },
        { """{ "S": ["x"] }""", "S", typeof(Section), "S" },
        { """{ "S": "x" }""", "S:Seconds", typeof(double), "S" },
        { """{ "S": [{ "Seconds": 1 }] }""", "S:Seconds", typeof(double), "S" },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_setting_of_the_wrong_shape_is_found_by_its_key(string json, string key, Type type, string? misfit)
    {
        var settings = new ConfigurationBuilder().AddJsonStream(new MemoryStream(Encoding.UTF8.GetBytes(json))).Build();

        Assert.Equal(misfit, SettingShape.FindMisfit(settings, key, type));
    }

    [Theory]
    [InlineData("S:Pick", "7", "S:Pick")]
    [InlineData("S:Pick", "", null)]
    [InlineData("S:Seconds", "", null)]
    [InlineData("S:Urls:0", "a", null)]
    [InlineData("S:Seconds:0", "1", "S:Seconds")]
    public void A_variable_of_the_environment_is_held_to_the_same_shapes(string key, string value, string? misfit)
    {
        var settings = new ConfigurationBuilder().AddInMemoryCollection([new(key, value)]).Build();

        Assert.Equal(misfit, SettingShape.FindMisfit(settings, "S", typeof(Section)));
    }

    public sealed class Section
    {
        public double Seconds { get; set; }

        public Choice Pick { get; set; }

        public string Name { get; set; } = "";

        public string[] Urls { get; set; } = [];

        public Dictionary<string, int> Limits { get; set; } = [];
    }
}
