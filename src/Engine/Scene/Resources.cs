namespace Rumblock.Engine;

/// <summary>Read-only things that code finds by a path such as "Configs/DailyRewards". The content adds them at launch.</summary>
public static class Resources
{
    static readonly List<(string Path, object Value)> _entries = [];

    static Resources() => Statics.Register(typeof(Resources), _entries.Clear);

    public static void Add(string path, object resource) => _entries.Add((path, resource));

    public static T? Load<T>(string path) where T : class =>
        _entries.Where(entry => entry.Path == path).Select(entry => entry.Value).OfType<T>().FirstOrDefault();

    /// <summary>Everything of the type in a folder and below it, in the order added. The empty path is the root.</summary>
    public static IEnumerable<object> LoadAll(string folder, Type type)
    {
        string prefix = folder.Length == 0 ? "" : folder.TrimEnd('/') + "/";
        return [.. _entries.Where(entry => entry.Path.StartsWith(prefix, StringComparison.Ordinal)).Select(entry => entry.Value).Where(type.IsInstanceOfType)];
    }

    public static List<T> LoadAll<T>(string folder) => [.. LoadAll(folder, typeof(T)).Cast<T>()];

    /// <summary>The templates in a folder whose main component is a <typeparamref name="T"/>.</summary>
    public static List<Template> LoadTemplates<T>(string folder) =>
        LoadAll<Template>(folder).FindAll(template => typeof(T).IsAssignableFrom(template.ComponentType));
}
