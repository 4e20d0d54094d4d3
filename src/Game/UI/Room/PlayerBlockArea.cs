namespace Game;

/// <summary>Where the player's block and the size above it stand on the screen, projected from the world.</summary>
static class PlayerBlockArea
{
    /// <summary>The block's corners in the space of its width, which measures it: a cube standing on the floor.</summary>
    static readonly Vector3[] _corners = [.. from x in new[] { -0.5f, 0.5f } from y in new[] { 0f, 1f } from z in new[] { -0.5f, 0.5f } select new Vector3(x, y, z)];

    public static void AddTo(List<(Rect Area, RoomRank Rank)> taken)
    {
        if (Camera.Main is not { } camera || Controllers.Player is not { } player || !player.Exists() || !player.SceneObject.ActiveInHierarchy)
            return;
        var block = player.BlockBuilder;
        if (Block(camera, block._colliderTransform) is { } area)
            taken.Add((area, RoomRank.PlayerBlock));
        if (block._text._topCanvas.GetComponent<Canvas>() is { } label && label.IsActiveAndEnabled && Areas.OfPinned(label) is { } size)
            taken.Add((size, RoomRank.PlayerBlock));
    }

    static Rect? Block(Camera camera, Transform width)
    {
        Vector2 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        foreach (var corner in _corners)
        {
            var point = camera.WorldToScreenPoint(width.TransformPoint(corner));
            // A block that reaches behind the camera is all round the screen's middle, where nothing is placed anyway.
            if (point.Z <= 0)
                return null;
            (min, max) = (Vector2.Min(min, point.AsVector2()), Vector2.Max(max, point.AsVector2()));
        }
        return Rect.Between(min, max);
    }
}
