namespace EngineHelpers;

/// <summary>Spares a machine with little memory the shadows.</summary>
public sealed class LightController(Sun lightShadow) : Component
{
    const int LeastMegabytesForShadows = 1500;

    protected override void OnCreate()
    {
        if (Application.Platform.MemoryMegabytes < LeastMegabytesForShadows)
            lightShadow.CastsShadows = false;
    }
}
