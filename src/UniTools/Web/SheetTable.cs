namespace UniTools;

/// <summary>Comma-separated text as rows. The first is the header.</summary>
public sealed class SheetTable
{
    public SheetTable(string data) => SetData(data);

    public List<Row> rows { get; } = [];

    public void SetData(string data)
    {
        string[] lines = SheetTableParser.GetRows(data);
        var header = new Row(lines[0]);
        rows.Clear();
        rows.AddRange(lines.Select(line => new Row(line, header)));
    }

    public Row GetRow(int idx) => rows[idx];
}

public sealed class Row(string data, Row? header = null)
{
    public List<string> cells { get; } = [.. SheetTableParser.GetCells(data).Select(Unquote)];
    public Row? header { get; } = header;

    public string? GetCell(string columnName) => header?.cells.IndexOf(columnName) is { } index && cells.HasIndex(index) ? cells[index] : null;

    /// <summary>The sheet's export puts every cell in double quotes. One too short to hold them is empty.</summary>
    static string Unquote(string cell) => cell.Length < 2 ? "" : cell[1..^1];
}
