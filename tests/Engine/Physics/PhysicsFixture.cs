namespace Rumblock.Tests;

/// <summary>A running game with a ground, and the things that the physics tests put on it.</summary>
public abstract class PhysicsFixture : IDisposable
{
    protected PhysicsFixture() => Host = HeadlessHost.Start(() => Scene.Add(new SceneObject("Ground")).Add<Ground>());

    protected HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A cube in the scene; without a rigid body among its parts it is static.</summary>
    protected static SceneObject Box(Vector3 position, float size = 1, int layer = Layers.Default, params Component[] parts)
    {
        var box = new SceneObject("Box") { Layer = layer };
        (box.Transform.Position, box.Transform.LocalScale) = (position, new(size));
        foreach (var part in parts)
            box.Add(part);
        if (box.GetComponent<Collider>() == null)
            box.Add<BoxCollider>();
        return Scene.Add(box);
    }

    /// <summary>A cube that stands on the ground and slides without friction.</summary>
    protected static RigidBody Slider(float x, float speed, int layer = Layers.Default)
    {
        var body = new RigidBody { FreezesRotation = true, Friction = 0, Drag = 0 };
        Box(new(x, 0.5f, 0), layer: layer, parts: [body, new Listener()]);
        Physics.Gravity = default;
        body.Velocity = Vector3.Right * speed;
        return body;
    }

    protected sealed class Listener : Component, IContactListener, ITriggerListener
    {
        public List<Contact> Contacts { get; } = [];
        public List<SceneObject> Entered { get; } = [];
        public int Stays { get; private set; }
        public Action<SceneObject>? OnTouch { get; set; }

        public void OnContactStay(Contact contact)
        {
            Contacts.Add(contact);
            OnTouch?.Invoke(contact.Other);
        }

        public void OnTriggerEnter(Collider other)
        {
            Entered.Add(other.SceneObject);
            OnTouch?.Invoke(other.SceneObject);
        }

        public void OnTriggerStay(Collider other) => Stays++;
    }
}
