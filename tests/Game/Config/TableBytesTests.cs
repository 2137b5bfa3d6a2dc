/*
 * Pins down how ConfigByteReader and the table classes built on it turn bytes into values: integer
 * lengths, field order, list counts, lookup by id and errors. Test data is mostly hex text passed
 * through Reader, which drops the blanks, so these just separate the fields. A table starts with
 * its row count, followed by the rows. The last two tests look one layer up, at when Tables opens
 * a file and how long ConfigSystem keeps its tables.
 */
namespace Quorvane.Tests;

/// <summary>The byte format of the tables, from bytes written by hand.</summary>
public class TableBytesTests
{
    /// <summary>
    /// The high bits of the first byte give the length and its other bits start the value, highest
    /// byte first: 81 2C is 0x012C = 300. After F0 to F7 come four full bytes, and the low bits of
    /// the first don't count. A longer form than needed, such as 80 05, is accepted.
    /// </summary>
    [Theory]
    [InlineData("00", 0)]
    [InlineData("7F", 127)]
    [InlineData("812C", 300)]
    [InlineData("C15FA9", 90025)]
    [InlineData("EFFFFFFF", 268435455)]
    [InlineData("F0FFFFFFFF", -1)]
    [InlineData("8005", 5)]
    [InlineData("F700000100", 256)]
    public void IntegersTakeOneToFiveBytes(string hex, int expected)
    {
        var reader = Reader(hex);
        Assert.Equal(expected, reader.ReadInt());
        Assert.Equal(0, reader.Remaining);

        var cutShort = Reader(hex[..^2]);
        Assert.Throws<TableFormatError>(() => cutShort.ReadInt());
        // A read that fails must consume nothing, so the position is still at the start.
        Assert.Equal(0, cutShort.Position);
    }

    [Fact]
    public void FieldsAreReadInOrderAtAnyOffset()
    {
        // 0x63 is 99, and the double, lowest byte first unlike the integers, is 1.5. The row count
        // ends the reading, so the trailing FF is ignored.
        var gems = new TbGem(Reader("01 05 63 000000000000F83F 02 01 05 FF"));
        Assert.Equal("{ id:5,type:99,value:1.5,equipmentTypeList:[Sword,Gloves],}", gems[5].ToString());

        // Strings are a byte count and UTF-8, so one character takes 3 here. A count of -1, as in
        // the last field, reads as an empty string just like 0.
        var mail = new TbMail(Reader("01 07 03E4BFA1 00 01 A710 02 F0FFFFFFFF"));
        Assert.Equal("{ id:7,title:信,content:,itemList:[{ itemId:10000,count:2,}],time:,}", mail[7].ToString());
    }

    [Fact]
    public void HeroAndMonsterRowsReadTheirOwnKeysThenTheSameAttributes()
    {
        // Keys 5, 2 and 1, a rage of 100, and then each attribute its own position.
        var row = "01 05 02 01 0000C842" + string.Concat(Enumerable.Range(1, 24).Select(value =>
            Convert.ToHexString(BitConverter.GetBytes((double)value))));
        var attributes = "maxRage:100,attack:1,defense:2,health:3,attackSpeed:4,armorPenetration:5,lifeSteal:6,criticalRate:7,"
            + "comboRate:8,counterRate:9,accuracyRate:10,evasionRate:11,blockRate:12,criticalResistance:13,criticalDamage:14,"
            + "criticalDamageResistance:15,comboResistance:16,comboDamage:17,comboDamageResistance:18,counterResistance:19,"
            + "counterDamage:20,counterDamageResistance:21,controlResistance:22,damageIncrease:23,damageDecrease:24,}";

        // The same bytes mean different things: 2 and 1 are role and quality for a hero, but type
        // and role for a monster.
        Assert.Equal("{ id:5,roleType:Defense,heroQuality:Common," + attributes, new TbHeroAttr(Reader(row))[5].ToString());
        Assert.Equal("{ id:5,monsterType:Elite,roleType:Attack," + attributes, new TbMonsterAttr(Reader(row))[5].ToString());
    }

    /// <summary>
    /// The counts are 3 with two bytes left, then -1, then 2,147,483,647 with nothing behind it.
    /// Each must end in a format error, not in a huge allocation.
    /// </summary>
    [Theory]
    [InlineData("01 05 01 0000000000000000 03 01 02")]
    [InlineData("01 05 01 0000000000000000 F0FFFFFFFF")]
    [InlineData("01 05 01 0000000000000000 F07FFFFFFF")]
    public void AListLongerThanTheFileIsAnError(string hex) => Assert.Throws<TableFormatError>(() => new TbGem(Reader(hex)));

    [Fact]
    public void RowsKeepTheirOrderAndAreFoundById()
    {
        var phrases = new TbLoadingPhrases(Reader("02 09 00 03 00"));
        Assert.Equal([9, 3], phrases.DataList.Select(row => row.Id));
        Assert.Same(phrases.DataList[1], phrases.GetOrDefault(3));
        Assert.Null(phrases.GetOrDefault(0));
        Assert.Throws<KeyNotFoundException>(() => phrases[0]);
        // As a row count -1 gives an empty table, whereas the same count for a list inside a row
        // is an error.
        Assert.Empty(new TbLoadingPhrases(Reader("F0FFFFFFFF")).DataList);
    }

    [Fact]
    public void ATableLoadsOnceAndAFailedOneIsTriedAgain()
    {
        // The first content holds key 5 twice and fails; the second is sound. A third opening
        // would find the queue empty and throw.
        Queue<string> contents = new(["02 05 00 05 00", "01 05 00"]);
        List<string> opened = [];
        var tables = new Tables(file =>
        {
            opened.Add(file);
            return Reader(contents.Dequeue());
        });

        Assert.EndsWith("Key: 5", Assert.Throws<ArgumentException>(() => tables.TbLoadingPhrases).Message);
        Assert.Same(tables.TbLoadingPhrases, tables.TbLoadingPhrases);
        Assert.Equal(["tbloadingphrases", "tbloadingphrases"], opened);
    }

    [Fact]
    public void EachRunOfTheGameReadsItsOwnTables()
    {
        using (new HeadlessEngine())
        {
            ModuleSystem.Get<ResourceModule>().Override("tbitem", [0]);
            Assert.Empty(ConfigSystem.Instance.Tables.TbItem.DataList);
        }

        // The override replaced the item table with zero rows in the first engine. Finding gold
        // here shows that neither it nor the loaded tables outlive that engine.
        using (new HeadlessEngine())
            Assert.Equal("金币", ConfigSystem.Instance.Tables.TbItem[(int)ItemID.Gold].Name);
    }

    private static ConfigByteReader Reader(string hex) => new(Convert.FromHexString(hex.Replace(" ", "")));
}
