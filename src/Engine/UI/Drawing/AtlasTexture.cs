namespace Rumblock.Engine;

/// <summary>A texture with premultiplied alpha that is filled from the top down, so only the new rows need uploading.</summary>
public sealed class AtlasTexture(int size) : Texture(size, size)
{
    int _firstChanged = size, _endChanged;

    /// <summary>The rows written since the last call.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        var rows = (_firstChanged, Math.Max(_endChanged - _firstChanged, 0));
        (_firstChanged, _endChanged) = (Height, 0);
        return rows;
    }

    internal void MarkRows(int first, int count) => (_firstChanged, _endChanged) = (Math.Min(_firstChanged, first), Math.Max(_endChanged, first + count));
}
