namespace UniTools;

/// <summary>Gives whatever stands between two points another material for as long as it does.</summary>
public sealed class LineFader : Component
{
    internal LayerMask cullingMask = LayerMask.All;
    internal Material cullingMaterial = null!;
    internal Transform startPoint = null!, endPoint = null!;

    readonly RayCaster _rayCaster = new();
    Material? _remembered;

    protected override void OnStart()
    {
        _rayCaster.OnRayEnter += hit =>
        {
            if (hit.Collider.TryGetComponent(out MeshRenderer? renderer))
                (_remembered, renderer.SharedMaterial) = (renderer.SharedMaterial, cullingMaterial);
        };
        _rayCaster.OnRayExit += hit =>
        {
            if (_remembered != null)
                hit.Collider.GetComponent<MeshRenderer>()?.SharedMaterial = _remembered;
        };
    }

    // A ray doesn't see a collider that it starts in, so the way back is tried too.
    protected override void OnUpdate()
    {
        var (start, end) = (startPoint.Position, endPoint.Position);
        _ = _rayCaster.ColliderExist(start, end, cullingMask) ? _rayCaster.Cast(start, end, cullingMask) : _rayCaster.Cast(end, start, cullingMask);
    }
}
