namespace Rumblock.Engine;

/// <param name="Other">The object with the other rigid body, or with the other collider if that has none.</param>
/// <param name="Normal">Points away from the other object, towards the one that is told.</param>
public readonly record struct Contact(SceneObject Other, Vector3 Normal);

public readonly record struct LineHit(Collider Collider, Vector3 Point, Vector3 Normal);

/// <summary>On a rigid body's object: told after every physics step of each thing it touches, the ground aside.</summary>
public interface IContactListener
{
    void OnContactStay(Contact contact);
}

/// <summary>On a trigger's own object, and only there: told after each physics step of what is inside.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }

    /// <summary>Every step, the one in which it entered included.</summary>
    void OnTriggerStay(Collider other) { }
}
