using System.Text;

namespace Rumblock.Tests;

/// <summary>Names shaped as the game's saves name their files, which are the only ones that a group writes and that the launch sweeps.</summary>
static class SavedNames
{
    /// <summary>A data model's file.</summary>
    public static string Model(string word) => $"data/Data.{word}.json";

    /// <summary>A file of the encrypted store in its default layer: a block of Base64, then "6".</summary>
    public static string Stored(string word) => $"Default{Convert.ToBase64String(Encoding.UTF8.GetBytes(word.PadRight(16, '.'))).Replace('/', 'f')}6";
}
