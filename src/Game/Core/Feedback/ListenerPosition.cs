namespace Game;

/// <summary>Marks the object from which the game is heard.</summary>
public sealed class ListenerPosition : Component;
