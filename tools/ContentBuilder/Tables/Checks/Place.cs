/*
 * Carries the name of a table row or cell together with the audit, so that tests can report under
 * that name. Require and Exists append to audit.Problems and return the outcome, and the other
 * tests build on them, so a failed test is recorded and the caller goes on. Indexing by column
 * gives a new Place with a longer name and the same audit. Lookups such as Row, ItemOfType and
 * Figure return what they found or null, so that callers can test further.
 */
using System.Globalization;

namespace Quorvane.ContentBuilder;

/// <summary>A row or a cell of a table, with the tests that report under its name.</summary>
internal sealed class Place(Audit audit, string name)
{
    public Place this[string column] => new(audit, $"{name}, column {column}");

    /// <summary>
    /// The message is built before the call even when the test holds, so it must not read a value
    /// that exists only on failure.
    /// </summary>
    public bool Require(bool holds, string problem)
    {
        if (!holds)
            audit.Problems.Add($"{name}: {problem}");
        return holds;
    }

    public void Filled(string text) => Require(text != "", "must not be empty");

    public void Positive(double value) => Require(value > 0, "must be above 0");

    /// <summary>The format text must use no more values than these.</summary>
    public void Formats<T>(string format, params IEnumerable<T> values)
    {
        // The copy boxes each value into its own slot. A float[] handed to string.Format as it is
        // would count as one argument, and {1} would fail even with two values.
        object?[] arguments = [.. values];
        try
        {
            // Formatting is the test: {1} with one value throws FormatException, while a text that
            // leaves values unused passes. The result must not be empty either.
            Filled(string.Format(CultureInfo.InvariantCulture, format, arguments));
        }
        catch (FormatException)
        {
            Require(false, $"the text has a stray brace or asks for more than its {arguments.Length} values");
        }
    }

    /// <summary>Values are read by position, and a duration of 0 would mean for ever.</summary>
    public void Parameters(IReadOnlyList<float> values, int count, bool allowZero = false)
    {
        Require(values.Count == count, $"has {values.Count} values, but {count} are read");
        Require(values.All(value => value > 0 || (allowZero && value == 0)), "every value must be above 0");
    }

    /// <summary>The columns Params1, Params2 and so on, of which the empty ones are not levels.</summary>
    public void Levels(IReadOnlyList<float>[] levels, int count, string description, bool allowZero = false)
    {
        // The column names are added here, so Levels must be called on the place of a row, not of
        // a cell.
        this["Params1"].Require(levels.Any(level => level.Count > 0), "there must be at least one level");
        // Index numbers the levels before Where drops the empty ones, so the name fits the column:
        // a filled third level has index 2 and is reported as Params3.
        foreach (var (index, level) in levels.Index().Where(level => level.Item.Count > 0))
            this[$"Params{index + 1}"].Parameters(level, count, allowZero);
        this["Description"].Formats(description, new float[count]);
    }

    public TRecord? Row<TRecord>(ConfigTable<TRecord> table, int id) where TRecord : ConfigRecord
    {
        var row = table.GetOrDefault(id);
        Require(row != null, $"{TableSchema.Of<TRecord>().Location}.csv has no row {id}");
        return row;
    }

    /// <summary>
    /// The &amp;&amp; stops at the first failure, so an id gives one report at most: no such row,
    /// or the wrong type.
    /// </summary>
    public DrItem? ItemOfType(int id, ItemType type) =>
        Row(audit.Tables.TbItem, id) is { } item && Require(item.ItemType == type, $"item {id} is {item.ItemType}, not {type}")
            ? item
            : null;

    /// <summary>
    /// Repeated ids pass; a caller that forbids them tests that itself, as the recipe check does.
    /// </summary>
    public void Items(IReadOnlyList<ItemUsage> items, int least, int most = int.MaxValue)
    {
        Require(items.Count >= least, $"needs at least {least} item");
        Require(items.Count <= most, $"has {items.Count} items, but only {most} can be shown");
        foreach (var (id, count) in items)
        {
            Row(audit.Tables.TbItem, id);
            Require(count > 0, $"the amount of item {id} must be above 0");
        }
    }

    /// <summary>The id 0 is silence.</summary>
    public void SoundId(int id)
    {
        if (id != 0)
            Row(audit.Tables.TbSound, id);
    }

    /// <summary>Attack, defense, health and the speeds are amounts, which a fraction would hardly change.</summary>
    public void FractionAttribute(AttributeType type) =>
        Require(type >= AttributeType.ArmorPenetration, $"{type} cannot be raised by a fraction");

    public void Class(string fullName, string baseClass)
    {
        // An empty name skips the lookup and leaves the report to Exists. The lookup covers just
        // the assembly that holds Tables.
        var type = fullName == "" ? null : typeof(Tables).Assembly.GetType(fullName);
        if (Exists(type != null, "class", fullName))
            Require(!type!.IsAbstract && DerivesFrom(type, baseClass), $"{fullName} is not a concrete {baseClass}");
    }

    public void Sprite(string location) => Drawing<Sprite>("sprite", location);

    public Figure? Figure(string location) => Drawing<Figure>("figure", location);

    public void Clip(string location) => Exists(SourceOf(location)?.StartsWith("sounds/") == true, "sound", location);

    /// <summary>
    /// Compares simple names, without the namespace, up the chain of base types, and ends with
    /// false when no base is left.
    /// </summary>
    private static bool DerivesFrom(Type? type, string baseClass) =>
        type != null && (type.Name == baseClass || DerivesFrom(type.BaseType, baseClass));

    private string? SourceOf(string location) => audit.Assets.Package.Manifest.Find(location)?.SourcePath;

    private T? Drawing<T>(string kind, string location) where T : class, IAsset<T>
    {
        try
        {
            // A location missing from the manifest gives null here, not false, so loading is still
            // tried. One whose source is not an .svg is not loaded and counts as absent.
            var isOtherKind = SourceOf(location)?.EndsWith(".svg") == false;
            var asset = isOtherKind ? null : audit.Assets.TryLoadAsset<T>(location);
            Exists(asset != null, kind, location);
            return asset;
        }
        catch (Exception error) when (error is InvalidDataException or AssetNotFoundException)
        {
            // The art check says what is wrong with the drawing.
            return null;
        }
    }

    private bool Exists(bool exists, string kind, string location)
    {
        // An empty location makes Require report and return false, which skips the second message,
        // so a failure gives one report.
        if (!exists && Require(location != "", $"needs a {kind}"))
            audit.Problems.Add($"{name}: there is no {kind} \"{location}\"");
        return exists;
    }
}
