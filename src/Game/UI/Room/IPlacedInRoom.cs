namespace Game;

/// <summary>Something that finds its place in what the screen has free, once a frame, after everything ranked above it.</summary>
public interface IPlacedInRoom
{
    RoomRank Rank { get; }

    /// <summary>Moves itself clear of what is taken, and claims where it stands.</summary>
    void Place();
}
