/*
 * Publishes the first created component of a type as its shared instance; a later one logs an
 * error and stays unpublished.
 */
namespace SimplePool;

/// <summary>A component of which the scene holds one.</summary>
public abstract class JorbSingleton<T> : Component where T : JorbSingleton<T>
{
    static JorbSingleton() => Statics.Register(typeof(JorbSingleton<T>));

    public static T? Instance { get; private set; }
    public static bool IsInstantiated => Instance.Exists();

    /// <summary>
    /// An override must call this, or Instance stays unset.
    /// </summary>
    protected override void OnCreate()
    {
        if (Instance.Exists())
            Log.Error($"[{typeof(T).FullName}] '{SceneObject.Name}' trying to instantiate a second instance of singleton class previously created in '{Instance.SceneObject.Name}'");
        else
            Instance = (T)this;
    }

    /// <summary>
    /// A duplicate's destruction leaves the published instance in place.
    /// </summary>
    protected override void OnDestroy() => Instance = Instance == this ? null : Instance;
}
