using System.Runtime.Serialization;
using System.Security.Cryptography;

namespace UniTools.Prefs;

public enum SaveLayer { Default, Layer1, Layer2, Layer3, Layer4, SystemLayer }

/// <summary>The encrypted store: one file in the data folder for each key and layer, and a list of each layer's keys.</summary>
public static class PrefsPro
{
    public const string ALL_KEYS = "_ALL_KEYS";
    public const string ALL_LAYERS = "_ALL_LAYERS";

    /// <summary>The files set aside in this launch.</summary>
    static readonly HashSet<string> _setAside = [];

    static PrefsPro() => Statics.Register(typeof(PrefsPro), _setAside.Clear);

    public static string Patch(string key, SaveLayer layer = SaveLayer.Default) => DataFolder.PathOf(FileName(key, layer));

    public static string GetPatch(string key, SaveLayer layer = SaveLayer.Default) => Patch(key, layer);

    public static bool HasKey(string key, SaveLayer layer = SaveLayer.Default) => DataFolder.Exists(FileName(key, layer));

    /// <summary>A null value writes nothing.</summary>
    public static void Set<T>(string key, T obj, SaveLayer layer = SaveLayer.Default) => SetBytes(ByteSerializer.ToByteArray(obj), key, layer);

    /// <summary>Like <see cref="Set"/>, but a failed write is logged and the old file stays.</summary>
    public static void TrySet<T>(string key, T obj, SaveLayer layer = SaveLayer.Default)
    {
        try
        {
            Set(key, obj, layer);
        }
        catch (Exception exception) when (DataFolder.IsFileError(exception))
        {
            Log.Error($"Couldn't save '{key}': {exception.Message}");
        }
    }

    /// <summary>T's empty value when there is no file. A damaged file throws.</summary>
    public static T? Get<T>(string key, SaveLayer layer = SaveLayer.Default) => ByteSerializer.ByteArrayTo<T>(GetBytes(key, layer));

    /// <summary>The fallback when there is no file, or when it is damaged and has been set aside. A value of another type is damage.</summary>
    /// <param name="isValid">Tells whether a stored value can be used; one that can't counts as damage.</param>
    /// <param name="writtenAtOnce">
    /// The caller writes the key straight after: a damaged file then stays in place, with a copy set aside, until that
    /// write replaces it, so that a kill in between finds it damaged again rather than missing. A null fallback is
    /// never written, so the file is moved aside then, as it is without this.
    /// </param>
    public static T GetOrSetAside<T>(string key, T fallback, SaveLayer layer = SaveLayer.Default, Func<T, bool>? isValid = null, bool writtenAtOnce = false)
    {
        try
        {
            if (GetBytes(key, layer) is not { } bytes)
                return fallback;
            var stored = ByteSerializer.ByteArrayToStored<T>(bytes)!;
            return isValid == null || isValid(stored) ? stored : throw new SerializationException("It holds a value out of range.");
        }
        catch (Exception exception) when (exception is CryptographicException or SerializationException || DataFolder.IsFileError(exception))
        {
            if (writtenAtOnce && fallback is not null)
                DataFolder.CopyAside(FileName(key, layer), $"{key}: {exception.Message}");
            else
                DataFolder.SetAside(FileName(key, layer), $"{key}: {exception.Message}");
            _setAside.Add(FileName(key, layer));
            return fallback;
        }
    }

    /// <summary>Whether the key's file was damaged when it was read in this launch, so that its value was lost.</summary>
    public static bool WasSetAside(string key, SaveLayer layer = SaveLayer.Default) => _setAside.Contains(FileName(key, layer));

    public static void SetInt(string key, int value, SaveLayer layer = SaveLayer.Default) => Set(key, value, layer);

    public static void SetFloat(string key, float value, SaveLayer layer = SaveLayer.Default) => Set(key, value, layer);

    public static void SetString(string key, string? value, SaveLayer layer = SaveLayer.Default) => Set(key, value, layer);

    public static int GetInt(string key, SaveLayer layer = SaveLayer.Default) => Get<int>(key, layer);

    public static float GetFloat(string key, SaveLayer layer = SaveLayer.Default) => Get<float>(key, layer);

    public static string? GetString(string key, SaveLayer layer = SaveLayer.Default) => Get<string>(key, layer);

    /// <summary>A new key lands together with its layer's key list, as a group: a failure then is logged and held back with it, not thrown.</summary>
    public static void SetBytes(byte[]? bytes, string key, SaveLayer layer = SaveLayer.Default)
    {
        if (bytes == null)
            return;
        var keys = GetAllKeys(layer);
        if (!keys.AddIfNotContains(key))
        {
            Write(bytes, key, layer);
            return;
        }
        using (DataFolder.Group())
        {
            Write(bytes, key, layer);
            StoreKeys(keys, layer);
        }
    }

    public static byte[]? GetBytes(string key, SaveLayer layer = SaveLayer.Default) =>
        HasKey(key, layer) ? ByteStorage.DecryptBytes(DataFolder.ReadBytes(FileName(key, layer))) : null;

    public static void SetTexture(string key, Texture texture, SaveLayer layer = SaveLayer.Default) => SetBytes(texture.EncodePng(), key, layer);

    public static void SetSprite(string key, Sprite sprite, SaveLayer layer = SaveLayer.Default) => SetTexture(key, sprite.Texture, layer);

    public static Texture? GetTexture(string key, SaveLayer layer = SaveLayer.Default) => GetBytes(key, layer) is { } bytes ? Texture.Decode(bytes) : null;

    public static Sprite? GetSprite(string key, SaveLayer layer = SaveLayer.Default) => GetTexture(key, layer)?.ToSprite();

    public static List<string> GetAllKeys(SaveLayer layer = SaveLayer.Default) => GetOrSetAside<List<string>?>(layer + ALL_KEYS, null, SaveLayer.SystemLayer) ?? [];

    public static List<string>? GetAllLayers() => Get<List<string>>(ALL_LAYERS, SaveLayer.SystemLayer);

    /// <summary>The deletion and the key list without the key land together, as a group.</summary>
    public static void DeleteSave(string key, SaveLayer layer = SaveLayer.Default)
    {
        if (!HasKey(key, layer))
            return;
        var keys = GetAllKeys(layer);
        using (DataFolder.Group())
        {
            DataFolder.Delete(FileName(key, layer));
            StoreKeys(keys.FindAll(other => other != key), layer);
        }
    }

    public static void DeleteAllSaves(SaveLayer layer = SaveLayer.Default)
    {
        using (DataFolder.Group())
        {
            foreach (string key in GetAllKeys(layer))
                DeleteSave(key, layer);
            StoreKeys([], layer);
        }
    }

    public static void DeleteDefaulSaves() => DeleteAllSaves(SaveLayer.Default);

    public static void DeleteLayer1Saves() => DeleteAllSaves(SaveLayer.Layer1);

    public static void DeleteLayer2Saves() => DeleteAllSaves(SaveLayer.Layer2);

    public static void DeleteLayer3Saves() => DeleteAllSaves(SaveLayer.Layer3);

    public static void DeleteLayer4Saves() => DeleteAllSaves(SaveLayer.Layer4);

    /// <summary>Clears the plain preferences too.</summary>
    public static void DeleteAllLayers()
    {
        EnumTools.GetValues<SaveLayer>().ForEach(DeleteAllSaves);
        Preferences.DeleteAll();
    }

    internal static string FileName(string key, SaveLayer layer) => $"{layer}{ByteStorage.EncryptString(key + "v2").Replace('/', 'f')}6";

    static void Write(byte[] bytes, string key, SaveLayer layer) => DataFolder.Write(FileName(key, layer), ByteStorage.EncryptBytes(bytes));

    static void StoreKeys(List<string> keys, SaveLayer layer) => Write(ByteSerializer.ToByteArray(keys)!, layer + ALL_KEYS, SaveLayer.SystemLayer);

    public sealed class Json<T>(T value)
    {
        public T value = value;
    }
}
