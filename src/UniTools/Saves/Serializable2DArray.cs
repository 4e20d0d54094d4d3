namespace UniTools;

/// <summary>A grid held as one flat array, row after row.</summary>
public sealed class Serializable2DArray<T>(int columns = 3, int rows = 3)
{
    public int Rows { get; private set; } = Math.Max(rows, 1);
    public int Columns { get; private set; } = Math.Max(columns, 1);
    public T?[] Data { get; private set; } = new T[Math.Max(rows, 1) * Math.Max(columns, 1)];

    public T? GetValue(int col, int row) => Data.ElementAtOrDefault(col + row * Columns);

    public void SetValue(int col, int row, T value)
    {
        int index = col + row * Columns;
        if (index >= 0 && index < Data.Length)
            Data[index] = value;
        else
            Log.Error($"❌ SetValue({col}, {row}) is wrong! Index: {index}, Columns: {Columns}, Rows: {Rows}, ArraySize: {Data.Length}");
    }

    /// <summary>Keeps the cells that fit.</summary>
    public void Resize(int newColumns, int newRows)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(newColumns);
        ArgumentOutOfRangeException.ThrowIfNegative(newRows);
        var resized = new T?[newColumns * newRows];
        for (int row = 0; row < Math.Min(Rows, newRows); row++)
            Array.Copy(Data, row * Columns, resized, row * newColumns, Math.Min(Columns, newColumns));
        (Data, Rows, Columns) = (resized, newRows, newColumns);
    }
}
