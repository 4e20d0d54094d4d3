/*
 * Adjusts the camera to the screen's aspect, starting from the size and field of view it had in
 * OnStart. Apply blends between keeping the reference width and keeping the height, then passes
 * the field of view on to CameraController's StartFOV. It runs once at the start and then each
 * frame while _isUpdateSize is set.
 */
namespace Game;

/// <summary>Keeps the camera's view as wide, or as high, as it is on a reference screen.</summary>
public sealed class CameraConstantWidth : Component
{
    public Vector2 DefaultResolution = new(1920, 890);

    /// <summary>0 keeps the width and 1 the height.</summary>
    public float WidthOrHeight;

    internal bool _isUpdateSize = true;

    Camera _componentCamera = null!;
    float _initialSize, _initialFov, _horizontalFov;

    float TargetAspect => DefaultResolution.X / DefaultResolution.Y;

    /// <summary>
    /// Turns a horizontal angle into a vertical one: 90 degrees at aspect 2 gives about 53. Passing
    /// the inverse aspect converts the other way, as OnStart does.
    /// </summary>
    public static float CalcVerticalFov(float fov, float aspect) => 2 * MathF.Atan(MathF.Tan(fov * Maths.DegreesToRadians / 2) / aspect) * Maths.RadiansToDegrees;

    protected override void OnStart()
    {
        _componentCamera = Require<Camera>();
        (_initialSize, _initialFov) = (_componentCamera.OrthographicSize, _componentCamera.FieldOfView);
        _horizontalFov = CalcVerticalFov(_initialFov, 1 / TargetAspect);
        Apply();
    }

    protected override void OnUpdate()
    {
        if (_isUpdateSize)
            Apply();
    }

    void Apply()
    {
        var camera = _componentCamera;
        // At half the reference aspect, an orthographic size of 5 becomes 10 with WidthOrHeight 0,
        // 7.5 with 0.5 and stays 5 with 1.
        if (camera.Orthographic)
            camera.OrthographicSize = Maths.Lerp(_initialSize * (TargetAspect / camera.Aspect), _initialSize, WidthOrHeight);
        else
            camera.FieldOfView = Maths.Lerp(CalcVerticalFov(_horizontalFov, camera.Aspect), _initialFov, WidthOrHeight);
        if (Controllers.Camera.Exists())
            Controllers.Camera.StartFOV = camera.FieldOfView;
    }
}
