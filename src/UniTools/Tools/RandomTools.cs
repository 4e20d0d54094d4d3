using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace UniTools;

/// <summary>Chance tests, and draws that follow from a text alone so that every device agrees on them.</summary>
public static class RandomTools
{
    public static void InvokWithChance(Action? action, int chance)
    {
        if (chance != 0 && GetChance(chance))
            action?.Invoke();
    }

    /// <summary>In percent, both ends included: 50 succeeds 51 times in 100.</summary>
    public static bool GetChance(float chance) => Rng.Range(0, 100) <= chance;

    public static bool GetDeterministicChance(float chance, string key) => RangeDeterministic(key, 0, 100) <= chance;

    public static Vector3 GetRandomPointInRange(Vector3 centre, float range, bool useX = true, bool useY = true, bool useZ = true)
    {
        float Draw(bool used) => used ? Rng.Range(-range, range) : 0;
        return centre + new Vector3(Draw(useX), Draw(useY), Draw(useZ));
    }

    public static float Range01Deterministic(string key) => (float)new Random(GetDeterministicHashCode(key)).NextDouble();

    public static float RangeDeterministic(string key, float min, float max) => (max - min) * Fraction(key) + min;

    /// <summary>Gives <paramref name="max"/> itself for about one key in 33 million.</summary>
    public static int RangeDeterministic(string key, int min, int max) => (int)(Fraction(key) * (max - min) + min);

    public static int GetDeterministicHashCode(string str) => BinaryPrimitives.ReadInt32LittleEndian(MD5.HashData(Encoding.UTF8.GetBytes(str)));

    static float Fraction(string key) => (float)(BinaryPrimitives.ReadUInt32LittleEndian(SHA256.HashData(Encoding.UTF8.GetBytes(key))) / (uint.MaxValue + 1.0));
}
