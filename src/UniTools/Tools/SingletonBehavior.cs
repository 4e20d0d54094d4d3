/*
 * Finds or makes the one living component of a type. The Instance getter instantiates the first
 * template found, while OnCreate lets a component claim the place itself; both end in
 * BecomeInstance.
 */
namespace UniTools;

/// <summary>A component of which one lives, made from its template in the resources at first need.</summary>
public abstract class SingletonBehavior<T> : Component where T : SingletonBehavior<T>
{
    static T? _instance;

    static SingletonBehavior() => Statics.Register(typeof(SingletonBehavior<T>));

    public static T? Instance
    {
        get
        {
            if (_instance.Exists())
                return _instance;
            if (Resources.LoadTemplates<T>("") is not [var template, ..])
            {
                Log.Error($"No template of type {typeof(T)} exists in the resources folder.");
                return null;
            }
            template.Instantiate().Require<T>().BecomeInstance();
            return _instance;
        }
    }

    protected override void OnCreate()
    {
        // A later copy removes only its own component, not the object that carries it.
        if (_instance.Exists() && _instance != this)
            DestroyComponent();
        else
            BecomeInstance();
    }

    protected virtual void OnCreateInstance() { }

    void BecomeInstance()
    {
        // OnCreate and the getter can both arrive here for the same component, and this keeps
        // OnCreateInstance to one call.
        if (_instance == this)
            return;
        _instance = (T)this;
        OnCreateInstance();
    }
}
