using System.Text.Json;

namespace Data;

/// <summary>One JSON file for each record, holding it under its key. A damaged file costs that record and no other.</summary>
static class DataFiles
{
    public const string Folder = DataFolder.ModelFolder + "/";

    public static string Name<T>(string id) => $"{Folder}{typeof(T).FullName}{id}.json";

    public static bool TryLoad<T>(ref T record, string id) where T : IDataRecord
    {
        if (!DataFolder.Exists(Name<T>(id)))
            return false;
        try
        {
            var stored = JsonFields.Read<Dictionary<string, T?>>(DataFolder.ReadText(Name<T>(id))) ?? throw new JsonException("It is empty.");
            // A file holds one record, under its own key: one under any other is not this record.
            if (!stored.TryGetValue(id, out var found))
                throw new JsonException($"It holds no record under '{id}'.");
            record = found?.IsSound() == true ? found : throw new JsonException("Its values are impossible or out of range.");
            return true;
        }
        catch (Exception exception) when (exception is JsonException || DataFolder.IsFileError(exception))
        {
            DataFolder.SetAside(Name<T>(id), exception.Message);
            return false;
        }
    }

    public static void Save<T>(T record, string id) where T : IDataRecord
    {
        if (record.IsSound())
            DataFolder.TryWrite(Name<T>(id), JsonFields.Write(new Dictionary<string, T> { [id] = record }));
        else
            Log.Error($"'{id}' wasn't saved: a value is out of range.");
    }
}
