/*
 * Checks the way of a table from CSV through TableCompiler to bytes, and back through
 * ConfigByteReader into the game's table classes. Compile takes CSV text under a table's name, and
 * Load builds a table from bytes by way of its TableSchema. Bad sources must fail with a
 * ContentException that says where. Damaged bytes may fail only in the few ways that the last test
 * allows, and without large allocations.
 */
using System.Reflection;
using System.Text;
using Quorvane.ContentBuilder;

namespace Quorvane.Tests;

/// <summary>From CSV to bytes, and what the game makes of those bytes once they are damaged.</summary>
public class TableCompilerTests
{
    /// <summary>
    /// The header is row 1 in the messages, so the first gem after it is row 2.
    /// </summary>
    private const string Gems = "Id,Type,Value,EquipmentTypeList\n";

    /// <summary>
    /// From 128 on, each value is the first that needs one more byte. The leading bits of the first
    /// byte tell the length: 128 is 80 with the two-byte mark 80 before it, and 16384 is 4000 after
    /// C0. A negative number takes all five bytes.
    /// </summary>
    [Theory]
    [InlineData(127, "7F")]
    [InlineData(128, "8080")]
    [InlineData(16384, "C04000")]
    [InlineData(2097152, "E0200000")]
    [InlineData(268435456, "F010000000")]
    [InlineData(-1, "F0FFFFFFFF")]
    public void IntegersAreWrittenInTheirShortestForm(int value, string hex)
    {
        var writer = new TableByteWriter();
        writer.WriteInt(value);
        Assert.Equal(hex, Convert.ToHexString(writer.ToArray()));
    }

    [Fact]
    public void WhatASpreadsheetSavesIsReadBack()
    {
        // The text has a byte order mark, a # column that is ignored, doubled quotation marks, a
        // line break inside a cell that comes back as a single \n, and a last row of empty cells
        // that gives no mail.
        var bytes = Compile("tbmail",
            "\uFEFFId,#Note,Time,Title,Content,ItemList\r\n7,draft,,\"a, \"\"b\"\"\",\"上\r\n下\",10000x5; 10001x6\r\n,,,,,\r\n");
        var mail = Assert.Single(new TbMail(new ConfigByteReader(bytes)).DataList);
        Assert.Equal((7, "a, \"b\"", "上\n下", ""), (mail.Id, mail.Title, mail.Content, mail.Time));
        Assert.Equal([new ItemUsage(10000, 5), new ItemUsage(10001, 6)], mail.ItemList);
    }

    [Theory]
    [InlineData("tbgem", Gems + "1,Attack,1,\n2,Atack,1,", "row 3, column Type: \"Atack\" is none of None, Attack,")]
    [InlineData("tbgem", Gems + "1,Attack,NaN,", "row 2, column Value: \"NaN\" is not a number")]
    [InlineData("tbgem", Gems + "1,Attack,1,Sword;;Shoes", "row 2, column EquipmentTypeList: \"Sword;;Shoes\" has an empty")]
    [InlineData("tbgem", Gems + "1,Attack,1,\n1,Health,1,", "row 3, column Id: 1 is already the id of row 2")]
    [InlineData("tbgem", Gems + ",Attack,1,", "row 2, column Id: the id is missing")]
    [InlineData("tbgem", Gems + "1,Attack,1,5,Sword", "row 2: 5 cells under 4 columns")]
    [InlineData("tbgem", Gems + "1,\"Attack,1,", "row 2: a quotation mark is out of place")]
    [InlineData("tbgem", "Id,Type,Valeu,EquipmentTypeList", "row 1: the column Value is missing\nrow 1, column Valeu:")]
    [InlineData("tbalchemyrecipe", "Id,PotionId,MaterialList\n1,2,10000", "row 2, column MaterialList: \"10000\" is not an item")]
    [InlineData("tbgems", Gems, "the game has no table of this name")]
    public void ABadSourceIsReportedByRowAndColumn(string table, string csv, string expected) =>
        Assert.StartsWith(expected, Assert.Throws<ContentException>(() => Compile(table, csv)).Message);

    [Fact]
    public void EveryBuiltTableLoadsWholeAndFailsCleanlyWhenDamaged()
    {
        using var assets = BuiltContent.Open();
        // The fixed seed gives the same damage on each run, so a failure can be repeated.
        var random = new Random(4);
        Assert.Equal(27, TableSchema.All.Count);
        foreach (var table in TableSchema.All)
        {
            var bytes = assets.LoadBytes(table.Location);
            // Nothing may remain unread, or the writer and the reader would disagree about the
            // columns.
            Assert.Equal(0, Load(table, bytes).Remaining);

            for (var round = 0; round < 100; round++)
            {
                // The first round drops just the last byte, the smallest cut there is; later ones
                // keep a random length, down to none at all.
                var cut = round == 0 ? bytes.Length - 1 : random.Next(bytes.Length);
                Assert.Throws<TableFormatError>(() => Load(table, bytes[..cut]));

                var damaged = bytes.ToArray();
                // Even rounds replace all the bytes, odd ones only those from the cut on, so that
                // damage is also met after a good beginning.
                random.NextBytes(damaged.AsSpan(round % 2 == 0 ? 0 : cut));
                var before = GC.GetAllocatedBytesForCurrentThread();
                // Random bytes can happen to form a valid table, so no error is accepted too, as
                // is the ArgumentException for an id that occurs twice.
                var error = Record.Exception(() => Load(table, damaged));
                var isRepeatedId = error is ArgumentException && error.Message.Contains("same key");
                Assert.True(error is null or TableFormatError || isRepeatedId, $"{table.Location}: {error}");
                // At most 4 MiB may be allocated, so a damaged count must not be trusted to size a
                // list before its rows are read.
                Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4 << 20);
            }
        }
    }

    private static byte[] Compile(string table, string csv) =>
        new TableCompiler().Build(new SourceFile($"tables/{table}.csv", Encoding.UTF8.GetBytes(csv)));

    private static ConfigByteReader Load(TableSchema table, byte[] bytes)
    {
        var reader = new ConfigByteReader(bytes);
        // Without this flag, reflection would wrap the error in a TargetInvocationException, and
        // Assert.Throws, which wants the exact type, would fail.
        table.TableType.GetConstructors().Single().Invoke(BindingFlags.DoNotWrapExceptions, null, [reader], null);
        return reader;
    }
}
