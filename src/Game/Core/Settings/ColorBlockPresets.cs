/*
 * Maps a block's colour type to a multiplier and to its palette. GetColor returns the stored array
 * itself, so writing to it changes the preset.
 */
namespace Game;

public enum ColorBlockType { GREEEN, ORANGE, RED, PURPLE }

public sealed record ColorBlockPresets(Color[] Green, Color[] Yellow, Color[] Orange, Color[] Red, Color[] Purple)
{
    /// <summary>
    /// RED has no case and gets 1.
    /// </summary>
    public static float GetMultiplier(ColorBlockType type) => type switch
    {
        ColorBlockType.GREEEN => 0.25f,
        ColorBlockType.ORANGE => 0.5f,
        ColorBlockType.PURPLE => 2,
        _ => 1,
    };

    public Color[] GetColor(ColorBlockType type) => type switch
    {
        ColorBlockType.GREEEN => Green,
        ColorBlockType.ORANGE => Orange,
        ColorBlockType.RED => Red,
        ColorBlockType.PURPLE => Purple,
        _ => Yellow,
    };
}
