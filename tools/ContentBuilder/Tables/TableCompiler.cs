/*
 * Turns one CSV file into a row count followed by the cells of its rows, in the order of the
 * schema's columns and not of the source. Build picks the schema by the file's location, ReadRows
 * parses the text, FindColumns says where the schema's columns lie, and CellEncoder writes the
 * cells. Faults in the file or its header stop the work at once, while faults in data rows are
 * gathered and thrown together.
 */
using System.Globalization;
using System.Text.Unicode;
using CsvHelper;

namespace Quorvane.ContentBuilder;

/// <summary>Encodes a table's CSV source into the bytes that the game reads, and reports every bad cell at once.</summary>
public sealed class TableCompiler : IContentStep
{
    public const string SourceFolder = "tables";

    /// <summary>Rows are numbered as a spreadsheet shows them, with the column names in row 1.</summary>
    public const int FirstDataRow = 2;

    /// <summary>Starts the name of a column that holds remarks for designers and is left out of the game.</summary>
    private const char RemarkMark = '#';

    /// <summary>
    /// The header is read as an ordinary row and empty lines are kept, so that a row's place in the
    /// list matches the number reported to the designer.
    /// </summary>
    private static readonly CsvReaderOptions CsvOptions = new()
    {
        Separator = ',',
        HasHeader = false,
        SkipEmptyLines = false,
        MalformedData = CsvMalformedDataHandling.Throw,
    };

    public string Folder => SourceFolder;

    public string Revision => PackageBuilder.CodeRevision;

    public IReadOnlyList<string> Tags => [ProcedurePreload.Tag];

    public byte[] Build(SourceFile source)
    {
        var schema = TableSchema.All.FirstOrDefault(table => table.Location == source.Location)
            ?? throw new ContentException("the game has no table of this name");
        if (ReadRows(source) is not [var header, .. var rows])
            throw new ContentException("row 1: the column names are missing");

        var positions = FindColumns(schema, header);
        var writer = new TableByteWriter();
        var rowsById = new Dictionary<int, int>();
        List<string> problems = [];
        writer.WriteInt(rows.Count);
        foreach (var (index, cells) in rows.Index())
        {
            var row = index + FirstDataRow;
            if (cells.Length != header.Length)
            {
                problems.Add($"row {row}: {cells.Length} cells under {header.Length} columns");
                continue;
            }

            // The schema's first column holds the id, wherever the source puts it. An id that is
            // not a whole number skips the duplicate check and goes on to CellEncoder with the
            // other cells.
            var id = cells[positions[0]];
            if (string.IsNullOrWhiteSpace(id))
                problems.Add($"row {row}, column Id: the id is missing");
            else if (int.TryParse(id, CultureInfo.InvariantCulture, out var number) && !rowsById.TryAdd(number, row))
                problems.Add($"row {row}, column Id: {number} is already the id of row {rowsById[number]}");

            foreach (var (column, position) in schema.Columns.Zip(positions))
            {
                // Catching per cell lets the rest of the row be checked as well. Bytes written
                // around a bad cell do not get out, because a single problem makes the method
                // throw.
                try
                {
                    CellEncoder.Write(writer, column.PropertyType, cells[position]);
                }
                catch (FormatException error)
                {
                    problems.Add($"row {row}, column {column.Name}: {error.Message}");
                }
            }
        }

        return problems.Count == 0 ? writer.ToArray() : throw new ContentException(string.Join('\n', problems));
    }

    private static List<string[]> ReadRows(SourceFile source)
    {
        if (!Utf8.IsValid(source.Bytes))
            throw new ContentException("the file is not UTF-8; save it as \"CSV UTF-8\"");

        List<string[]> rows = [];
        using var reader = CsvReader.FromText(source.Text, CsvOptions);
        try
        {
            while (reader.Read())
                rows.Add([.. Enumerable.Range(0, reader.FieldCount).Select(reader.GetString)]);
        }
        catch (CsvFormatException)
        {
            // The list holds the rows read so far, header included: after the header and two good
            // rows it counts 3, and the fault is in row 4.
            throw new ContentException($"row {rows.Count + 1}: a quotation mark is out of place");
        }

        // Spreadsheets like to leave empty rows at the end.
        while (rows.Count > 0 && rows[^1].All(string.IsNullOrWhiteSpace))
            rows.RemoveAt(rows.Count - 1);
        return rows;
    }

    /// <summary>For each column of the record, where it is in the source.</summary>
    private static int[] FindColumns(TableSchema schema, string[] header)
    {
        // Except compares sets, so a name given twice passes both comparisons and needs the count
        // of its own. Remark columns are left out of these checks and may repeat.
        var expected = schema.Columns.Select(column => column.Name).ToList();
        var given = header.Where(name => !name.StartsWith(RemarkMark)).ToList();
        List<string> problems =
        [
            .. expected.Except(given).Select(name => $"row 1: the column {name} is missing"),
            .. given.Except(expected).Select(name => $"row 1, column {name}: the table has no such column"),
            .. given.CountBy(name => name).Where(name => name.Value > 1).Select(name => $"row 1, column {name.Key}: given twice"),
        ];
        // Searches the whole header, remarks included, so that a position fits a row's cells
        // directly: for Id, #note, Name the positions of Id and Name are 0 and 2.
        return problems.Count == 0
            ? [.. expected.Select(name => Array.IndexOf(header, name))]
            : throw new ContentException(string.Join('\n', problems));
    }
}
