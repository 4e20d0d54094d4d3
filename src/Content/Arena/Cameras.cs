namespace Rumblock.Content;

static class Cameras
{
    /// <summary>High enough to look down on a block of a billion.</summary>
    const float RadarHeight = 600;

    public static CameraController Main(Settings settings)
    {
        var camera = Node("Camera").Having(new ListenerPosition())
            .Add(new Camera { FieldOfView = 50, Background = settings.Camera.ColorBackground, Sees = ~LayerMask.Of(RadarLayer) });
        camera.SceneObject.Add(new CameraConstantWidth { DefaultResolution = new(Screen.ReferenceWidth, Screen.ReferenceHeight), WidthOrHeight = 1 });
        return Node("Camera rig", Node("Shake", camera.SceneObject).Having(new CameraShake()).Get(out CameraShake shake))
            .Add(new CameraController { _camera = camera, _cameraShake = shake, _speedFollowing = 9 });
    }

    /// <summary>Draws the blocks' dots and the walls into the texture, on a clear background, while it is active.</summary>
    public static SceneObject Radar(RenderTexture texture)
    {
        var camera = Node("Radar camera").Placed(Vector3.Up * RadarHeight, degrees: new(90, 0, 0))
            .Add(new Camera { Orthographic = true, OrthographicSize = 60, Target = texture, Background = Color.Clear, Sees = LayerMask.Of(RadarLayer) });
        return camera.SceneObject.Having(new RadarCamera { _camera = camera });
    }
}
