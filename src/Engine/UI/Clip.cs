namespace Rumblock.Engine;

/// <summary>Its descendants are drawn and hit only inside its rectangle.</summary>
public sealed class Clip : Component
{
    /// <summary>Narrows a screen rectangle to a local one, which must not be rotated.</summary>
    internal static Rect Narrow(Rect clip, Rect local, in Matrix3x2 toScreen)
    {
        var min = Vector2.Max(clip.Min, Vector2.Transform(local.Min, toScreen));
        return Rect.Between(min, Vector2.Max(min, Vector2.Min(clip.Max, Vector2.Transform(local.Max, toScreen))));
    }
}
