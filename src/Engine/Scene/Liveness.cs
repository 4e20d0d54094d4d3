using System.Diagnostics.CodeAnalysis;

namespace Rumblock.Engine;

/// <summary>The test for a reference that may be missing or may have been destroyed.</summary>
public static class Liveness
{
    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject is { IsDestroyed: false };
}
