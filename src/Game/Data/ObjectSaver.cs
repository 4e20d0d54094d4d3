/*
 * Stores a value of any type as JSON, under its full type name plus an id. Saving, loading and
 * deleting run through Try, which turns JSON, argument and file errors into a logged warning and a
 * false result. A file written here holds the bare value, while DataFiles wraps its record in a
 * dictionary under the same file name, so the two formats can't be mixed for one type and id.
 */
using System.Text.Json;

namespace Data;

/// <summary>Keeps a record as plain JSON, in a data file or in the preferences.</summary>
public static class ObjectSaver
{
    public enum SaveType { JSON, Prefs }

    public static string GetSavingPathDirectory() => DataFolder.PathOf(DataFiles.Folder);

    /// <summary>
    /// Creates the folder as a side effect, outside Try, so a file error here reaches the caller.
    /// </summary>
    public static string GetSavingPathFile<T>(string savingId = "")
    {
        Directory.CreateDirectory(GetSavingPathDirectory());
        return DataFolder.PathOf(DataFiles.Name<T>(savingId));
    }

    public static bool ObjectExist<T>(SaveType type = SaveType.Prefs, string savingId = "") =>
        type == SaveType.Prefs ? Preferences.HasKey(Key<T>(savingId)) : DataFolder.Exists(DataFiles.Name<T>(savingId));

    public static bool SaveObject<T>(T value, SaveType type = SaveType.Prefs, string savingId = "") => Try(() =>
    {
        if (type == SaveType.Prefs)
            Preferences.SetString(Key<T>(savingId), JsonFields.Write(value));
        else
            DataFolder.Write(DataFiles.Name<T>(savingId), System.Text.Encoding.UTF8.GetBytes(JsonFields.Write(value)));
    });

    public static bool LoadObject<T>(ref T value, SaveType type = SaveType.Prefs, string savingId = "")
    {
        // A lambda can't capture a ref parameter, hence the local. After a failure, or when the
        // JSON is null, the caller's value stays; the null case still returns true.
        var loaded = value;
        bool succeeded = Try(() =>
            loaded = JsonFields.Read<T>(type == SaveType.Prefs ? Preferences.GetString(Key<T>(savingId)) : DataFolder.ReadText(DataFiles.Name<T>(savingId))) ?? loaded);
        value = loaded;
        return succeeded;
    }

    public static bool DeleteObject<T>(SaveType type = SaveType.Prefs, string savingId = "") => ObjectExist<T>(type, savingId) && Try(() =>
    {
        if (type == SaveType.Prefs)
            Preferences.DeleteKey(Key<T>(savingId));
        else
            DataFolder.Delete(DataFiles.Name<T>(savingId));
    });

    /// <summary>Loads the value if it is stored, and stores it if not.</summary>
    public static void InitObject<T>(ref T value, SaveType type = SaveType.Prefs, string instanceID = "") =>
        _ = ObjectExist<T>(type, instanceID) ? LoadObject(ref value, type, instanceID) : SaveObject(value, type, instanceID);

    /// <summary>
    /// The ref must point into the owner, since the owner is what gets saved. An equal value writes
    /// nothing, and a failed save still leaves the new value in memory.
    /// </summary>
    public static void OnModifyValue<T, TValue>(T owner, ref TValue lastValue, TValue newValue, SaveType type = SaveType.Prefs, string instanceID = "")
    {
        if (EqualityComparer<TValue>.Default.Equals(lastValue, newValue))
            return;
        lastValue = newValue;
        SaveObject(owner, type, instanceID);
    }

    /// <summary>
    /// Renaming a type or moving its namespace changes the key, so values stored before are no
    /// longer found.
    /// </summary>
    static string Key<T>(string id) => typeof(T).FullName + id;

    static bool Try(Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException || DataFolder.IsFileError(exception))
        {
            Log.Warning("Error: " + exception.Message);
            return false;
        }
    }
}
