namespace UniTools;

/// <summary>Turns its object towards a target, by default the main camera, with chosen axes held.</summary>
public sealed class LookAtCameraAxisLock : Component
{
    internal Transform? target;
    internal bool lockX, lockY, lockZ;

    protected override void OnLateUpdate()
    {
        if (!target.Exists())
            target = Camera.Main?.Transform;
        if (target == null)
            return;
        Vector3 wanted = Quaternion.LookRotation(target.Position - Transform.Position).EulerAngles, own = Transform.Rotation.EulerAngles;
        Transform.Rotation = Quaternion.Euler(lockX ? own.X : wanted.X, lockY ? own.Y : wanted.Y, lockZ ? own.Z : wanted.Z);
    }
}
