/*
 * Sends lists and loose values through ArchiveJsonHelper and back, to pin down when the text
 * carries a $type entry, which class names are accepted on reading and which types come back.
 * Refusals, on writing as on reading, surface as JsonSerializationException.
 */
using Newtonsoft.Json;

namespace Quorvane.Tests;

/// <summary>Which classes JSON may name, and how loose values come back.</summary>
public sealed class ArchiveJsonTests
{
    [Fact]
    public void OnlyASubclassCarriesItsTypeName()
    {
        using var game = new RulesOnlyGame();
        var sword = ItemUtility.CreateItem(15000, 1)!;
        // The list declares ItemData, so only the sword, an EquipmentData, needs its name in the
        // text to come back as its own class.
        var json = ArchiveJsonHelper.ToJson(new List<ItemData> { sword, ItemUtility.CreateItem(ItemID.RecruitScroll, 2)! });

        Assert.StartsWith("""[{"$type":"GameLogic.EquipmentData, GameLogic",""", json);
        Assert.Equal(1, json.AsSpan().Count("$type"));
        var items = ArchiveJsonHelper.ToObject<List<ItemData>>(json)!;
        Assert.Equal([typeof(EquipmentData), typeof(ItemData)], items.Select(item => item.GetType()));
    }

    /// <summary>
    /// The declared type counts as well as the name: the last row names a game class, but a
    /// HeroData does not fit where an ItemData is declared.
    /// </summary>
    [Theory]
    [InlineData(typeof(object), "System.Text.StringBuilder, System.Private.CoreLib")]
    [InlineData(typeof(object), "GameLogic.CodeTypeMgr, GameLogic")]
    [InlineData(typeof(object), "System.Collections.Generic.List`1[[GameLogic.ItemData, GameLogic]], GameLogic")]
    [InlineData(typeof(ItemData), "GameLogic.HeroData, GameLogic")]
    public void TextFromOutsideCannotChooseAClassThatIsNotStoredThere(Type declared, string typeName) =>
        Assert.Throws<JsonSerializationException>(() => ArchiveJsonHelper.ToObject(declared, $$"""{"$type":"{{typeName}}"}"""));

    [Fact]
    public void WhatCouldNotBeReadBackIsNotWritten() =>
        Assert.Throws<JsonSerializationException>(() => ArchiveJsonHelper.ToJson(new object[] { new AlertDialogParams() }));

    [Fact]
    public void LooseValuesComeBackAsLongDoubleAndText()
    {
        // JSON keeps no integer width, so 5 returns as a long. Json.NET by default turns date-like
        // text into a DateTime, and this text must stay a string.
        var values = ArchiveJsonHelper.ToObject<object[]>(ArchiveJsonHelper.ToJson(new object[] { 5, 5.5, "2026-01-02T03:04:05Z" }));
        Assert.Equal([5L, 5.5, "2026-01-02T03:04:05Z"], values);
    }
}
