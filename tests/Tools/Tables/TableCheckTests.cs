/*
 * Spoils one cell of a table or one drawing in the opened package and expects TableCheck to name
 * the fault. SetCell reads the table's CSV from the sources, changes the cell, compiles the table
 * and puts the bytes over the built ones in _assets, while drawings are overridden directly.
 * Problems then runs the check on the package as it stands, so overrides must come first. The
 * source files are never written to.
 */
using System.Text;
using Quorvane.ContentBuilder;

namespace Quorvane.Tests;

/// <summary>The content check, on the game's own tables with one cell or one drawing spoilt.</summary>
public sealed class TableCheckTests : IDisposable
{
    private readonly AssetLibrary _assets = BuiltContent.Open();

    /// <summary>
    /// Some values are wrong only beside other data: {1} asks for a second value where the row has
    /// one, 0.5;0 fails on its second number, and making node 10000 wait for 10014 closes a circle.
    /// </summary>
    [Theory]
    [InlineData("tbquest", 10001, "RewardItemList", "777x1", "tbitem.csv has no row 777")]
    [InlineData("tbquest", 10001, "Description", "{1}次", "the text has a stray brace or asks for more than its 1 values")]
    [InlineData("tbherbseed", 19000, "HerbId", "10000", "item 10000 is Resource, not MatureHerb")]
    [InlineData("tbitem", 10000, "SpriteLocation", "item_nothing", "there is no sprite \"item_nothing\"")]
    [InlineData("tbitem", 10000, "SpriteLocation", "tbitem", "there is no sprite \"tbitem\"")]
    [InlineData("tbitem", 90000, "ItemActionType", "Use", "the bag cannot use this item")]
    [InlineData("tbsound", 20001, "AssetLocation", "scene_camp", "there is no sound \"scene_camp\"")]
    [InlineData("tbaffix", 10000, "ClassFullName", "GameLogic.Affix_1", "there is no class \"GameLogic.Affix_1\"")]
    [InlineData("tbaffix", 10000, "ClassFullName", "GameLogic.Tables", "GameLogic.Tables is not a concrete AffixBase")]
    [InlineData("tbaffix", 10000, "AffixParams", "0.5;0", "every value must be above 0")]
    [InlineData("tbskill", 10010, "Params3", "4", "has 1 values, but 2 are read")]
    [InlineData("tbskill", 10030, "AoeRange", "", "must be above 0")]
    [InlineData("tbhero", 10000, "SkillIds", "10000", "a fighter has exactly one normal attack")]
    [InlineData("tbresearch", 10000, "PrerequisiteIds", "10014", "the node waits for itself")]
    public void ABadCellIsReportedWithItsFileRowAndColumn(string table, int id, string column, string value, string problem)
    {
        var row = SetCell(table, id, column, value);
        // The whole line must match, but other lines may stand beside it, as one bad cell can
        // cause several problems.
        Assert.Contains($"tables/{table}.csv: row {row} (id {id}), column {column}: {problem}", Problems());
    }

    [Fact]
    public void ALevelAtWhichASlotNeverDropsIsReported()
    {
        // The range now ends at 5, which leaves level 6 as the first without a Sword.
        SetCell("tbequipment", 15000, "LevelRange", "1;5");
        Assert.Contains("tables/tbequipment.csv: no Sword drops at main-line level 6", Problems());
    }

    /// <summary>
    /// A null problem means that the figure must pass: the flurry played three times gives the
    /// three events that the rows ask for, while the heavy strike alone gives one.
    /// </summary>
    [Theory]
    [InlineData("elite_bear", "use heavy\nanimation skill from flurry times 3", null)]
    [InlineData("elite_bear", "use heavy", "\"skill\" of elite_bear has 1 events, but must have 3")]
    [InlineData("elite_bear", "animation idle 1", "elite_bear has no animation \"walking\"")]
    [InlineData("fx_meteor", "animation fall 1", "\"fall\" of fx_meteor has 0 events, but must have 1")]
    [InlineData("fx_blizzard", "animation storm 1\nevents 0.2 0.4 0.6 0.8", "the last event of fx_blizzard must be OnDamageEnd")]
    public void AnimationsMustStrikeAsOftenAsTheRowsSay(string figure, string script, string? problem)
    {
        // The override replaces the whole drawing, so animations that the script leaves out are
        // gone, such as "walking" in the third case.
        _assets.Override(figure, $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 9 9'><metadata>{script}</metadata></svg>");
        // Only lines that name the figure count, which keeps faults elsewhere out of the result.
        var found = Problems().Where(line => line.Contains(figure));
        if (problem == null)
            Assert.Empty(found);
        else
            Assert.Contains(found, line => line.EndsWith(problem));
    }

    public void Dispose() => _assets.Dispose();

    private List<string> Problems() => [.. new TableCheck().Run(_assets, BuiltContent.SourceFolder)];

    /// <summary>Returns the row's number. The tables used here have no quoted cells.</summary>
    private int SetCell(string table, int id, string column, string value)
    {
        var path = $"tables/{table}.csv";
        var rows = File.ReadAllLines(Path.Combine(BuiltContent.SourceFolder, path)).Select(line => line.Split(',')).ToList();
        // An unknown id or column gives -1, and the next line then throws, so a mistyped case
        // can't pass unnoticed.
        var index = rows.FindIndex(cells => cells[0] == $"{id}");
        rows[index][Array.IndexOf(rows[0], column)] = value;

        var csv = string.Join('\n', rows.Select(cells => string.Join(',', cells)));
        // The compiler must accept the new value, or it throws here before the check runs. Cases
        // therefore need values that fit the column's type and are wrong only in meaning.
        _assets.Override(table, new TableCompiler().Build(new SourceFile(path, Encoding.UTF8.GetBytes(csv))));
        // The header is row 1 at index 0, so the first row of data is reported as row 2.
        return index + 1;
    }
}
