/*
 * Fills the ranking's lines from one sorted snapshot of the level's blocks, pausing a frame after
 * each line the loop writes. Names are drawn on enabling and handed out afresh in line order on
 * each pass, so a name belongs to no particular block.
 */
namespace Game;

/// <summary>A ranking that pads the real blocks out with invented ones between the smaller of them.</summary>
public sealed class PlayersList : Ranking
{
    /// <summary>Invented entries follow this block and every later one.</summary>
    const int FirstPaddedIndex = 3;

    static readonly string[] _botNames =
    [
        "Brickley", "Cobbler", "Dumpling", "Fizzwick", "Gumdrop", "Jellybean",
        "Marzipan", "Noodles", "Pumpkin", "Rumbletum", "Sprocket", "Tumbler",
    ];

    List<string> _names = [];

    public override IEnumerator<Wait> UpdateList()
    {
        var blocks = SortedBlocks();
        yield return Wait.NextFrame;

        int line = 0, nextName = 0, lastBotIndex = 0;
        bool playerShown = false;
        bool LineIsFree() => line < (playerShown ? LineCount : LastLine);

        for (int i = 0; i < blocks.Count; i++)
        {
            if (IsAlive(blocks[i]) && LineIsFree())
            {
                if (IsPlayer(blocks[i]))
                {
                    WritePlayer(line, line + 1, blocks[i].CubesCount);
                    playerShown = true;
                }
                else
                {
                    WriteBot(line, _names[nextName++], blocks[i].CubesCount);
                    lastBotIndex = i;
                }
                line++;
                yield return Wait.NextFrame;
            }

            if (i >= FirstPaddedIndex && i + 1 < blocks.Count && IsAlive(blocks[i + 1]) && LineIsFree())
            {
                // The mean of two neighbours keeps the order descending: 40 and 20 give 30.
                WriteBot(line++, _names[nextName++], (blocks[i].CubesCount + blocks[i + 1].CubesCount) / 2);
                lastBotIndex = i;
                yield return Wait.NextFrame;
            }
        }

        // A player too small to be reached, or dead when reached, still gets the last line below.
        if (playerShown || blocks.Count == 0)
            yield break;
        if (blocks.FindIndex(IsPlayer) is >= 0 and var playerIndex)
            WritePlayer(LastLine, playerIndex + line - lastBotIndex + 1, blocks[playerIndex].CubesCount);
        else
            WriteBot(LastLine, _names[nextName], blocks[^1].CubesCount, position: line + 1);
    }

    /// <summary>
    /// Nine names suffice: a pass writes at most eight bots besides the player, or nine without
    /// him.
    /// </summary>
    protected override void DrawNames() => _names = _botNames.GetRandoms(LineCount)!;
}
