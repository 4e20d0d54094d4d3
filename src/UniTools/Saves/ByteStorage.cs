using System.Security.Cryptography;
using System.Text;

namespace UniTools.Prefs;

/// <summary>The store's cipher: AES-128 in CBC mode with a zero vector, so that the same key always gives the same file name.</summary>
public static class ByteStorage
{
    static ByteStorage() => Statics.Register(typeof(ByteStorage));

    /// <summary>A setting of 16 characters. Files are read only under the value they were written with.</summary>
    public static string Key
    {
        get => field ?? throw new InvalidOperationException("The save key setting hasn't been given.");
        set;
    }

    static ReadOnlySpan<byte> Vector => [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    public static string EncryptString(string text) => Convert.ToBase64String(EncryptBytes(Encoding.UTF8.GetBytes(text)));

    public static string DecryptString(string encryptedText) => Encoding.UTF8.GetString(DecryptBytes(Convert.FromBase64String(encryptedText)));

    public static byte[] EncryptBytes(byte[] data)
    {
        using var aes = Cipher();
        return aes.EncryptCbc(data, Vector);
    }

    public static byte[] DecryptBytes(byte[] encryptedData)
    {
        using var aes = Cipher();
        return encryptedData.Length > 0 ? aes.DecryptCbc(encryptedData, Vector) : throw new CryptographicException("There is nothing to decrypt.");
    }

    static Aes Cipher()
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(Key);
        return aes;
    }
}
