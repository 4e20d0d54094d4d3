namespace Game;

/// <summary>The minimap's camera: it follows the player from above and sees further as the player grows.</summary>
public sealed class RadarCamera : Component
{
    const float ViewPerRootSize = 30;

    internal Camera _camera = null!;
    internal float _speedFollowing = 10;

    protected override void OnLateUpdate()
    {
        if (!Controllers.Player.Exists())
            return;
        CameraController.Follow(Transform, Transform.Position.Y, _speedFollowing);
        if (Controllers.Player.CurrentSize is > 0 and var size)
            _camera.OrthographicSize = Maths.Lerp(_camera.OrthographicSize, MathF.Sqrt(size) * ViewPerRootSize, _speedFollowing * Time.Delta);
    }
}
