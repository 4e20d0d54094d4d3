namespace Rumblock.Engine;

/// <summary>Something in the data folder that a save can't write through or replace, named so that the player can move it.</summary>
/// <param name="name">Its name, relative to the data folder.</param>
public sealed class InTheWayException(string name, string kind) : IOException($"'{name}' is {kind} in the way of a save.")
{
    public string Name { get; } = name;

    /// <summary>What it is, such as "a folder".</summary>
    public string Kind { get; } = kind;
}
