namespace SimplePool;

/// <summary>Keeps short-lived objects for reuse, by the template they were made from.</summary>
public sealed class JorbPool : JorbSingleton<JorbPool>
{
    internal List<(Template Template, int InitPoolSize)> _warmUp = [];

    readonly Dictionary<Template, Shelf> _pools = [];

    public static SceneObject GetObject(Template template) => GetObject(template, Vector3.Zero, Quaternion.Identity, null);

    /// <summary>An active copy at a world pose. A reused one keeps the local scale it had.</summary>
    public static SceneObject GetObject(Template template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        if (!IsInstantiated)
            return template.Instantiate(position, rotation, parent);

        var shelf = Instance!.ShelfOf(template);
        if (!shelf.Free.TryDequeue(out var copy) || !copy.Exists())
            copy = shelf.Make();
        copy.Require<Ticket>().IsFree = false;
        copy.Transform.SetParent(parent, keepWorldPose: false);
        copy.Transform.SetPose(position, rotation);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Deactivates and keeps the object. One that the pool didn't make is destroyed.</summary>
    public static void ReturnObject(SceneObject? sceneObject, bool parentToPool = true)
    {
        if (!sceneObject.Exists())
            return;
        if (!IsInstantiated || !sceneObject.TryGetComponent(out Ticket? ticket))
        {
            sceneObject.Destroy();
            return;
        }

        bool wasFree = ticket.IsFree;
        ticket.IsFree = true;
        sceneObject.SetActive(false);
        if (parentToPool)
            sceneObject.Transform.SetParent(ticket.Shelf.Parent, keepWorldPose: false);
        // Queued twice, it would be handed to two owners.
        if (!wasFree)
            ticket.Shelf.Free.Enqueue(sceneObject);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var (template, size) in _warmUp)
        {
            var shelf = ShelfOf(template);
            for (int i = 0; i < size; i++)
                shelf.Free.Enqueue(shelf.Make());
        }
        _warmUp = [];
    }

    Shelf ShelfOf(Template template) => _pools.TryGetValue(template, out var shelf) ? shelf : _pools[template] = new(template);

    sealed class Shelf(Template template)
    {
        public Queue<SceneObject> Free { get; } = [];
        public Transform Parent { get; } = Scene.Add(new("Pool Parent of " + template.Name)).Transform;

        public SceneObject Make()
        {
            var copy = template.Build();
            copy.SetActive(false);
            copy.Add(new Ticket(this));
            Parent.SceneObject.With(copy);
            return copy;
        }
    }

    /// <summary>Where an object belongs. It travels with the object, so the pool remembers nothing that is destroyed.</summary>
    sealed class Ticket(Shelf shelf) : Component
    {
        public Shelf Shelf => shelf;
        public bool IsFree { get; set; } = true;
    }
}
