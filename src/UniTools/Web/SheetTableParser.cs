/*
 * Turns comma-separated text into rows, cells and values. GetRows and GetCells do the splitting
 * for SheetTable and Row, and the Parse methods convert single cells.
 */
using System.Globalization;

namespace UniTools;

/// <summary>Splits a sheet's text and converts its cells. What can't be read is logged and gives zero.</summary>
public static class SheetTableParser
{
    static readonly NumberFormatInfo _american = new() { CurrencySymbol = "$" };

    /// <summary>
    /// Empty text gives one empty row, so a caller can rely on the first element.
    /// </summary>
    public static string[] GetRows(string data) => data.Split('\n');

    /// <summary>Splits at the commas outside quotes. The cells keep their quotes.</summary>
    public static string[] GetCells(string rowData)
    {
        List<string> cells = [];
        bool quoted = false;
        int start = 0;
        for (int i = 0; i < rowData.Length; i++)
        {
            // A doubled quote inside a cell flips this twice and leaves it as it was. The row
            // "a,b","c" gives two cells, since its first comma falls inside quotes.
            quoted ^= rowData[i] == '"';
            if (rowData[i] != ',' || quoted)
                continue;
            cells.Add(rowData[start..i]);
            start = i + 1;
        }
        // No comma follows the last cell, so it is added here; an empty row gives one empty cell.
        return [.. cells, rowData[start..]];
    }

    /// <summary>
    /// Takes a sign and outer spaces, but "1.5" and "1,000" fail and give zero.
    /// </summary>
    public static int ParseInt(string? s) => int.TryParse(s, NumberStyles.Integer, _american, out int value) ? value : Failed<int>("Can't parse int, wrong text");

    /// <summary>
    /// Takes currency, group commas and exponents too: "$1,234.5" gives 1234.5.
    /// </summary>
    public static float ParseFloat(string? s) => float.TryParse(s, NumberStyles.Any, _american, out float value) ? value : Failed<float>("Can't pars float,wrong text ");

    /// <summary>
    /// Other text, and null, gives false without a log entry.
    /// </summary>
    public static bool ParseBool(string? s) => s?.ToLowerInvariant() is "true" or "истина";

    /// <summary>
    /// Parts past the third are ignored. A bad part becomes zero alone: "1;x;3" gives (1, 0, 3).
    /// </summary>
    public static Vector3 ParseVector3(string s) =>
        s.Split(';') is [var x, var y, var z, ..] ? new(ParseFloat(x), ParseFloat(y), ParseFloat(z)) : Failed<Vector3>("Can't parse Vector3. Wrong text format");

    static T Failed<T>(string message) where T : struct
    {
        Log.Info(message);
        return default;
    }
}
