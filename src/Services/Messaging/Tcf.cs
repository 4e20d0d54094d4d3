using System.Buffers.Text;
using System.Text;

namespace Rumblock.Services;

/// <summary>The two purposes that the game asks about.</summary>
/// <param name="Storage">Purpose 1: keeping information on the device, which here means play statistics.</param>
/// <param name="PersonalisedAds">Purpose 4.</param>
public readonly record struct ConsentChoices(bool Storage, bool PersonalisedAds);

/// <summary>The IAB TCF version 2 keys of <see cref="Outside.SharedPreferences"/> and their formats.</summary>
public static class Tcf
{
    public const string PurposeConsentsKey = "IABTCF_PurposeConsents";
    public const string TcStringKey = "IABTCF_TCString";
    public const string GdprAppliesKey = "IABTCF_gdprApplies";

    const int PurposeCount = 11;

    /// <summary>A '0' or '1' for each purpose, from the first.</summary>
    public static string Purposes(ConsentChoices choices) => $"{(choices.Storage ? 1 : 0)}00{(choices.PersonalisedAds ? 1 : 0)}".PadRight(PurposeCount, '0');

    public static ConsentChoices ChoicesIn(string purposes) => new(purposes is ['1', ..], purposes is [_, _, _, '1', ..]);

    /// <summary>The core segment of a TC string. It names no registered consent platform and no vendors.</summary>
    /// <param name="language">The language that the form was shown in, such as "de" or "en-US".</param>
    /// <param name="country">The device's country, such as "AT"; "AA", the format's unknown country, when there is none.</param>
    internal static string TcString(ConsentChoices choices, string language, string? country, DateTime utcNow)
    {
        const int Version = 2, PolicyVersion = 4;
        long deciseconds = new DateTimeOffset(utcNow.Date, TimeSpan.Zero).ToUnixTimeSeconds() * 10;
        var bits = new StringBuilder();
        void Put(long value, int width) => bits.Append(Convert.ToString(value, 2).PadLeft(width, '0')[^width..]);

        Put(Version, 6);
        Put(deciseconds, 36); // Created.
        Put(deciseconds, 36); // Updated.
        Put(0, 12 + 12 + 6); // The platform's id, version and screen.
        Put(Letters(language, "EN"), 12);
        Put(0, 12); // The vendor list's version.
        Put(PolicyVersion, 6);
        Put(1, 1); // For this game only.
        Put(1, 1); // In our own words.
        Put(0, 12); // Special features.
        bits.Append(Purposes(choices).PadRight(24, '0'));
        Put(0, 24 + 1); // Legitimate interests, purpose one's treatment.
        Put(Letters(country, "AA"), 12);
        Put(0, 17 + 17 + 12); // Two empty vendor lists, no restrictions.

        return Base64Url.EncodeToString([.. bits.ToString().Chunk(8).Select(octet => Convert.ToByte(new string(octet).PadRight(8, '0'), 2))]);
    }

    /// <summary>The two letters before any region, six bits each from A. Hebrew's older code "iw" is written "HE".</summary>
    static int Letters(string? code, string fallback)
    {
        string letters = code?.Split('-', '_')[0].ToUpperInvariant() switch
        {
            "IW" => "HE",
            [var first, var second] when char.IsAsciiLetterUpper(first) && char.IsAsciiLetterUpper(second) => $"{first}{second}",
            _ => fallback,
        };
        return (letters[0] - 'A') << 6 | (letters[1] - 'A');
    }
}
