namespace UniTools;

public interface ISingleton<T> where T : class, new()
{
    private static T? _instance;

    static ISingleton() => Statics.Register(typeof(ISingleton<T>));

    static T Instance => _instance ??= new();

    static T CreateInstance() => Instance;
}

/// <summary>A plain object of which one is made, at first need.</summary>
public class Singleton<T> : ISingleton<T> where T : class, new()
{
    public static T Instance => ISingleton<T>.Instance;

    public static T CreateInstance() => ISingleton<T>.CreateInstance();
}
