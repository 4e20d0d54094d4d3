namespace Game;

/// <summary>One row of the end-of-run board; place 0 is the first.</summary>
public sealed record FinishPlayerData(int place, int score, int kills, string name, bool isPlayer);
