/*
 * Paint walks the canvases from the bottom up and, in each, the tree of rectangles from parent to
 * child, handing down transform, alpha and clip. Before a node's graphics draw, it stores these in
 * _toScreen, _alpha and Clip, which ClipTo, Snap, Quad and Triangle read, so those make sense only
 * during a Graphic's Draw. The graphics fetch regions from Atlas and add vertices to Mesh. If the
 * atlas overflows on the way, the whole mesh is built again.
 */
namespace Rumblock.Engine;

/// <summary>Walks the canvases and turns their graphics into a <see cref="UiMesh"/>, clipping as it goes.</summary>
sealed class UiPainter
{
    /// <summary>How far a child may reach outside its rectangle (outlines, badges) and still be seen.</summary>
    const float Overhang = 120;

    Matrix3x2 _toScreen;
    float _alpha;
    float _pixelScale;

    public UiAtlas Atlas { get; } = new();
    public UiMesh Mesh { get; } = new();
    public Rect Clip { get; set; }

    static Rect WholeScreen => new(0, 0, Screen.Width, Screen.Height);

    public void Paint()
    {
        // Cells are rasterised for one pixel scale and would be blurred or too coarse at another.
        if (_pixelScale != Screen.PixelScale)
            Atlas.Clear(grow: false);
        _pixelScale = Screen.PixelScale;

        PaintCanvases();
        // The first retry only empties the atlas, which drops what earlier frames left there. The
        // next two also double it, so 1024 can reach 4096 within one frame.
        for (int attempt = 0; Atlas.Overflowed && attempt < 3; attempt++)
        {
            Atlas.Clear(grow: attempt > 0);
            PaintCanvases();
        }
    }

    public void ClipTo(Rect local) => Clip = Engine.Clip.Narrow(Clip, local, _toScreen);

    /// <summary>Moves a local point onto the pixel grid, so that what starts there stays crisp.</summary>
    public Vector2 Snap(Vector2 local)
    {
        if (_toScreen is not { M11: 1, M22: 1 })
            return local;
        // With no translation and a pixel scale of 2, 10.3 lies at pixel 20.6, which rounds to 21
        // and gives back 10.5.
        var pixel = (local + _toScreen.Translation) * _pixelScale;
        return local + (Vector2.Round(pixel) - pixel) / _pixelScale;
    }

    public void Quad(Rect rect, TextureRegion region, Color color)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        Vector2 from = Vector2.Zero, to = Vector2.One;
        // Only an upright, unmirrored rectangle can be cut by moving its edges; others are drawn
        // whole.
        if (_toScreen is { M12: 0, M11: > 0, M22: > 0 })
        {
            // The clip as fractions of the quad: one that is 100 wide from x 50, under a clip from
            // x 75, starts at 0.25. Vertex applies the same fraction to the texture, so the
            // picture is cut and not squeezed.
            Vector2 min = Vector2.Transform(rect.Min, _toScreen), size = Vector2.Transform(rect.Max, _toScreen) - min;
            (from, to) = (Vector2.Max(from, (Clip.Min - min) / size), Vector2.Min(to, (Clip.Max - min) / size));
            if (from.X >= to.X || from.Y >= to.Y)
                return;
        }

        uint tint = Premultiplied(color);
        UiVertex low = Vertex(rect, region, tint, from), high = Vertex(rect, region, tint, to);
        Mesh.Add(region.Texture, low, Vertex(rect, region, tint, new(from.X, to.Y)), high, low, high, Vertex(rect, region, tint, new(to.X, from.Y)));
    }

    /// <summary>The corners are fractions of the rectangle. A triangle isn't clipped.</summary>
    public void Triangle(Rect rect, TextureRegion region, Color color, Vector2 a, Vector2 b, Vector2 c)
    {
        uint tint = Premultiplied(color);
        Mesh.Add(region.Texture, Vertex(rect, region, tint, a), Vertex(rect, region, tint, b), Vertex(rect, region, tint, c));
    }

    UiVertex Vertex(Rect rect, TextureRegion region, uint tint, Vector2 fraction) =>
        new(Vector2.Transform(rect.Min + rect.Size * fraction, _toScreen), region.At(fraction), tint);

    uint Premultiplied(Color color)
    {
        float alpha = Maths.Clamp01(color.A * _alpha);
        return new Color(color.R * alpha, color.G * alpha, color.B * alpha, alpha).Packed;
    }

    void PaintCanvases()
    {
        Mesh.Clear();
        foreach (var canvas in Canvas.All)
        {
            if (canvas.TryGetToScreen(out var toScreen))
                Paint(canvas.RectTransform, toScreen, 1, WholeScreen);
        }
    }

    void Paint(RectTransform node, in Matrix3x2 toScreen, float alpha, Rect clip)
    {
        var rect = node.Rect;
        if (node.GetComponent<CanvasGroup>() is { } group)
            alpha *= group.Alpha;
        // This leaves out the whole subtree, not just the node.
        if (alpha <= 0 || IsFarOutside(rect, toScreen, clip))
            return;

        (_toScreen, _alpha) = (toScreen, alpha);
        // Order matters: a Clip narrows the graphics listed after it on the same object, and the
        // children, but not the graphics before it.
        foreach (var component in node.SceneObject.Components)
        {
            if (component is Graphic { IsActiveAndEnabled: true, Alpha: > 0 } graphic)
            {
                Clip = graphic.Maskable ? clip : WholeScreen;
                graphic.Draw(this, rect);
            }
            else if (component is Engine.Clip)
            {
                clip = Engine.Clip.Narrow(clip, rect, toScreen);
            }
        }

        // Children wait until the node's own graphics are done, since painting them overwrites
        // _toScreen and _alpha.
        foreach (var child in node.Children)
        {
            if (child is RectTransform { SceneObject.ActiveInHierarchy: true } childRect)
                Paint(childRect, childRect.ToParent * toScreen, alpha, clip);
        }
    }

    // Spares a long list the rows that are scrolled out of sight.
    static bool IsFarOutside(Rect rect, in Matrix3x2 toScreen, Rect clip) => toScreen is { M12: 0, M22: > 0 } && rect.Height > 0
        && (Vector2.Transform(rect.Max, toScreen).Y < clip.Y - Overhang || Vector2.Transform(rect.Min, toScreen).Y > clip.Max.Y + Overhang);
}
