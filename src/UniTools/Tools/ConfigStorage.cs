using System.Collections;
using System.Reflection;

namespace UniTools;

/// <param name="patch">A folder of the resources.</param>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LoadFromResources(string patch = "") : Attribute
{
    public string Patch => patch;
}

/// <summary>A holder whose marked fields fill themselves from the resources when it is made.</summary>
public abstract class ConfigStorage
{
    protected ConfigStorage() => LoadResources();

    protected void LoadResources()
    {
        foreach (var field in GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (field.GetCustomAttribute<LoadFromResources>() is not { Patch: var path })
                continue;
            if (typeof(IEnumerable).IsAssignableFrom(field.FieldType))
                LoadMany(field, path);
            else if (Resources.LoadAll(path, field.FieldType).FirstOrDefault() is { } resource)
                field.SetValue(this, resource);
            else
                Log.Error($"Failed to load resource for field {field.Name} of type {field.FieldType} from path {path}.");
        }
    }

    void LoadMany(FieldInfo field, string path)
    {
        var element = CSTools.GetEnumerableType(field.FieldType);
        object[] found = [.. Resources.LoadAll(path, element)];
        var array = Array.CreateInstance(element, found.Length);
        found.CopyTo(array, 0);
        object collection = field.FieldType.IsArray ? array : Activator.CreateInstance(typeof(List<>).MakeGenericType(element), [array])!;
        if (field.FieldType.IsInstanceOfType(collection))
            field.SetValue(this, collection);
        else
            Log.Error($"Field {field.Name} is IEnumerable but cannot be assigned from List<{element}>.");
    }
}
