namespace UniTools;

/// <summary>Shows how many frames the last second of game time had.</summary>
public sealed class FPSCounter : Component
{
    internal Label text = null!;

    float _timeFromLastUpdate;
    int _fpsCount;

    protected override void OnUpdate()
    {
        _fpsCount++;
        if ((_timeFromLastUpdate += Time.Delta) >= 1)
            (text.Text, _fpsCount, _timeFromLastUpdate) = ($"FPS: {_fpsCount}", 0, 0);
    }
}
