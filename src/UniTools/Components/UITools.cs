namespace UniTools;

/// <summary>The size in pixels of a rectangle that is anchored to the whole screen.</summary>
public static class UITools
{
    public static float GetWidth(this RectTransform rt, float canvasScaledFactor) => (rt.AnchorMax.X - rt.AnchorMin.X) * Screen.PixelWidth + rt.SizeDelta.X * canvasScaledFactor;

    public static float GetHeight(this RectTransform rt, float canvasScaledFactor) => (rt.AnchorMax.Y - rt.AnchorMin.Y) * Screen.PixelHeight + rt.SizeDelta.Y * canvasScaledFactor;
}
