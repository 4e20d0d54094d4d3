namespace Game;

public enum OrientationType { Default, GamePlay, Win, MainMenu, SkinShop }

/// <summary>A pose of the camera in its rig, at zoom 1.</summary>
/// <param name="Rotation">Euler angles.</param>
/// <param name="RotateFollow">The rig slowly turns with the player.</param>
public sealed record Orientation(Vector3 Position = default, Vector3 Rotation = default, float TransitionTime = 1, bool RotateFollow = false);

public sealed class CameraSettings
{
    public Orientation DefaultOrientation { get; init; } = new();
    public Orientation GamePlayOrientation { get; init; } = new();
    public Orientation SkinShopOrientation { get; init; } = new();
    public Orientation WinOrientation { get; init; } = new();
    public Color ColorBackground { get; init; }
}
