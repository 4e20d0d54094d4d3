using System.Reflection;

namespace UniTools;

/// <summary>Marks a method without arguments for <see cref="ButtonEditor"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class EditorButtonAttribute(string name) : Attribute
{
    public readonly string name = name;
}

/// <summary>A developer's tool: a button for each marked method of the inspected objects.</summary>
public sealed class ButtonEditor
{
    public void OnInspectorGUI(params object[] targets)
    {
        foreach (object target in targets)
        {
            foreach (var method in target.GetType().GetMethods())
            {
                if (method.GetCustomAttribute<EditorButtonAttribute>() is { } marker && ImmediateGui.Button(marker.name))
                    method.Invoke(target, null);
            }
        }
    }
}
