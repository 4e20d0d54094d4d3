namespace Game;

/// <summary>Pushes bodies sideways out of its trigger, as hard as gravity has grown.</summary>
public sealed class PushOutRB : Component, ITriggerListener
{
    const float Gravities = 5;

    internal Collider _trigger = null!;

    public void OnTriggerStay(Collider other)
    {
        if (other.AttachedBody is { IsKinematic: false } body)
            body.AddForce((body.Transform.Position - _trigger.Bounds.Center).WithY(0).Normalized * (body.Mass * Gravities * -Physics.Gravity.Y));
    }
}
