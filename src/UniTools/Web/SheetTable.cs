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
    public List<string> cells { get; } = [.. SheetTableParser.GetCells(data.TrimEnd('\r')).Select(cell => cell is ['"', .. var inner, '"'] ? inner : cell)];
    public Row? header { get; } = header;

    public string? GetCell(string columnName) => header?.cells.IndexOf(columnName) is { } index && cells.HasIndex(index) ? cells[index] : null;
}
