namespace Game;

/// <summary>One voxel of a block's model, or one child cube of a breakable object.</summary>
public sealed class Cube
{
    /// <summary>x and z run from −4 to 4 without 0, y from 0 to 7.</summary>
    public (int X, int Y, int Z) CellPosition { get; init; }

    /// <summary>Its centre, in the model's units.</summary>
    public Vector3 NeedLocalPosition { get; init; }

    /// <summary>Its place in the build order.</summary>
    public int Index { get; init; }

    /// <summary>It lies on a side or on the top of the whole model.</summary>
    public bool Visible { get; init; }

    public bool Deleted { get; set; }

    /// <summary>Set for the cubes of a breakable object.</summary>
    public SceneObject? GameObject { get; init; }
}
