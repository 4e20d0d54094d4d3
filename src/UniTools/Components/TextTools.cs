/*
 * Keeps a label's text in step with an observable value, and fills a dropdown or selects an option
 * by its text.
 */
namespace UniTools;

/// <summary>Bindings for labels and dropdowns.</summary>
public static class TextTools
{
    /// <summary>
    /// Writes the text at once and again at each notification. A null textFunc, or a null result
    /// from it, falls back to the value's own string form; a null source gives a null handle.
    /// </summary>
    public static IDisposable? SetTextReactive<T>(this Label label, IReadOnlyReactive<T>? reactive, Func<T, string>? textFunc = null) =>
        reactive?.SubscribeAndInvoke(value => label.Text = textFunc?.Invoke(value) ?? $"{value}");

    public static void SetValue(this Dropdown dropdown, string val) => dropdown.Value = dropdown.Options.ToList().IndexOf(val);

    public static void SetOptionsFromEnum(this Dropdown dropdown, Type enumType) => dropdown.SetOptionsFromString(Enum.GetNames(enumType));

    public static void SetOptionsFromEnum<T>(this Dropdown dropdown) where T : Enum => dropdown.SetOptionsFromEnum(typeof(T));

    public static void SetOptionsFromString(this Dropdown dropdown, string[] names) => dropdown.SetOptions(names);
}
