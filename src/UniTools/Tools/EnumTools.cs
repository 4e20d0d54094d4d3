namespace UniTools;

public static class EnumTools
{
    public static T[] GetValues<T>() where T : struct, Enum => Enum.GetValues<T>();

    /// <summary>By exact name; the zero value when no member has it.</summary>
    public static T ToEnum<T>(this string str) where T : struct, Enum => Array.Find(GetValues<T>(), value => value.ToString() == str);

    public static bool TryConvertToEnum<T>(this string str) where T : struct, Enum => GetValues<T>().Any(value => value.ToString() == str);

    public static T GetRandomValue<T>() where T : struct, Enum => GetValues<T>().GetRandom();
}
