namespace Rumblock.Desktop;

/// <summary>A reason why the game can't start, in one sentence for the player.</summary>
sealed class StartupException(string sentence) : Exception(sentence);
