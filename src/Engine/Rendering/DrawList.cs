using System.Runtime.InteropServices;

namespace Rumblock.Engine;

/// <summary>One frame as plain data: all that a renderer gets to see of the game.</summary>
public sealed class DrawList
{
    readonly List<View> _views = [];
    readonly UiPainter _painter = new();
    int _viewCount;

    /// <summary>The screen's own view first, if there is one, then those that draw into textures.</summary>
    public ReadOnlySpan<View> Views => CollectionsMarshal.AsSpan(_views)[.._viewCount];

    public UiMesh Ui => _painter.Mesh;

    /// <summary>Replaces the content with the scene as it stands.</summary>
    public DrawList Collect()
    {
        _viewCount = 0;
        if (Camera.Main is { } main)
            NextView().Collect(main);
        foreach (var camera in Camera.All)
        {
            if (camera.Target != null)
                NextView().Collect(camera);
        }
        _painter.Paint();
        return this;
    }

    View NextView()
    {
        if (_viewCount == _views.Count)
            _views.Add(new());
        return _views[_viewCount++];
    }
}
