namespace Fennick.Tools;

/// <summary>Labels a method for editing tools.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class EditorButtonAttribute(string text) : Attribute
{
    public readonly string text = text;
}
