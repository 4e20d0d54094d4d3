namespace Rumblock.Engine;

/// <summary>A texture that a <see cref="Camera"/> draws into. Its pixels exist only in the renderer.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height);
