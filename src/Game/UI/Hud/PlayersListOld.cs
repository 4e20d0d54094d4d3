namespace Game;

/// <summary>
/// The main ranking: two invented leaders above the real blocks. A nickname belongs to its slot, and the bot
/// in that slot takes it as its object's name.
/// </summary>
public sealed class PlayersListOld : Ranking
{
    const string SpareName = "Bot";

    /// <summary>How many times the biggest real block each leader is.</summary>
    static readonly float[] _leaderScales = [4, 2];

    static PlayersListOld() => Statics.Register(typeof(PlayersListOld), () => CurrentNames = []);

    /// <summary>The nicknames of this run, the leaders' first.</summary>
    public static List<string> CurrentNames { get; private set; } = null!;

    public override IEnumerator<Wait> UpdateList()
    {
        var blocks = SortedBlocks();
        if (blocks.Count == 0)
            yield break;

        int leaders = _leaderScales.Length, nextName = 0;
        float biggest = blocks[0].CubesCount;
        for (int line = 0; line < leaders; line++)
        {
            WriteBot(line, NameAt(nextName++), biggest * _leaderScales[line]);
            yield return Wait.NextFrame;
        }

        int playerIndex = blocks.FindIndex(IsPlayer);
        for (int line = leaders; line < LineCount; line++)
        {
            // A player too small for the list takes its last line.
            int index = line == LastLine ? Math.Max(line - leaders, playerIndex) : line - leaders;
            if (index >= blocks.Count)
            {
                HideLine(line);
            }
            else if (blocks[index] is var block && IsAlive(block))
            {
                block.SceneObject.Name = index == playerIndex ? PlayerName : NameAt(nextName++);
                if (index == playerIndex)
                    WritePlayer(line, index + leaders + 1, block.CubesCount);
                else
                    WriteBot(line, block.SceneObject.Name, block.CubesCount);
            }
            yield return Wait.NextFrame;
        }
    }

    protected override void DrawNames() => CurrentNames = Controllers.Data.AllNickNames.GetRandoms(LineCount) ?? [];

    static string NameAt(int index) => index < CurrentNames.Count ? CurrentNames[index] : SpareName;
}
