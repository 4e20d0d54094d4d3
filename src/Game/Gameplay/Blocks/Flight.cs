/*
 * Carries a transform from where it stood to a random spot near the middle of a block's top. It
 * needs one Advance per frame until HasArrived, called on the stored struct itself, since a copy
 * keeps its own Progress.
 */
namespace Game;

/// <summary>Something on its half-second arc onto the top of a block.</summary>
struct Flight
{
    const float Speed = 2;

    readonly Vector3 _startPosition, _landing, _rotateSpeed;

    public Flight(Transform flyer, BlockBuilder block)
    {
        static float Spin() => Rng.Range(300f, 600) * (Rng.Value > 0.5f ? -1 : 1);
        static float NearMiddle() => Rng.Range(-0.25f, 0.25f);
        (Flyer, _startPosition) = (flyer, flyer.Position);
        _rotateSpeed = new(Spin(), Spin(), Spin());
        _landing = new Vector3(NearMiddle(), 1.01f, NearMiddle()) * block.Width;
    }

    public Transform Flyer { get; }

    /// <summary>From 0 at take-off to 1 on arrival.</summary>
    public float Progress { get; set; }

    /// <summary>In the block's own space.</summary>
    public readonly Vector3 Landing => _landing;

    public readonly bool HasArrived => Progress >= 1;

    public void Advance(BlockBuilder block)
    {
        var outwards = block.Transform.Position.Direction(Flyer.Position);
        // The landing is transformed afresh each time, so the arc follows a moving block. The sine
        // is 0 at both ends and 1 at Progress 0.5, where the lift is one block radius.
        Flyer.Position = Vector3.Lerp(_startPosition, block.Transform.TransformPoint(_landing), Progress)
            + (outwards + Vector3.Up) * (block.Radius * MathF.Sin(MathF.PI * Progress));
        Flyer.Rotate(_rotateSpeed * Time.Delta);
        Progress += Speed * Time.Delta;
    }
}
