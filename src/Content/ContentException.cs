namespace Rumblock.Content;

/// <summary>A mistake in a shipped asset.</summary>
public sealed class ContentException(string file, string problem) : Exception($"{file}: {problem}");
