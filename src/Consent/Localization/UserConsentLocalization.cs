namespace Pexo;

/// <summary>The terms dialog's languages, of which the device's is selected at first. The content adds it as a resource.</summary>
public sealed class UserConsentLocalization
{
    public const string ResourceName = "UserConsentLocalization";
    public const string EnglishIso = "en-US";

    /// <summary>A link's label of this many characters gets two lines.</summary>
    const int LongLabel = 18;

    readonly UserConsentLanguage[] _localizations;

    /// <exception cref="InvalidOperationException">There is neither the device's language nor English.</exception>
    public UserConsentLocalization(params UserConsentLanguage[] localizations)
    {
        _localizations = localizations;
        string code = GetLanguageIso();
        var own = Find(code);
        if (own == null)
            UserConsentManager.LogError($"Can't find language with iso {code}!");
        Current = own ?? Require(EnglishIso);
    }

    public UserConsentLanguage Current { get; private set; }

    /// <summary>The device's language and country in lower case, such as "pt-br".</summary>
    public static string GetLanguageIso()
    {
        string[] parts = Application.Platform.Locale.ToLowerInvariant().Split('-');
        // The entries know Hebrew by its older code.
        if (parts[0] == "he")
            parts[0] = "iw";
        string code = string.Join('-', parts.Take(2));
        UserConsentManager.Log("Lang ISO " + code);
        return code;
    }

    public static string GetCurrentLanguage() => GetLanguageIso();

    /// <exception cref="InvalidOperationException">No entry speaks that language.</exception>
    public void SetLanguage(string iso) => Current = Require(iso);

    public string GetGDPRHeaderLocalized() => Current.Header;

    public string GetGDPRDescriptionLocalized(string companyName) => Current.Description(companyName);

    public string GetGDPRTermsButtonTextLocalized() => BreakIfLong(Current.Terms);

    public string GetGDPRPrivacyButtonTextLocalized() => BreakIfLong(Current.Privacy);

    public string GetAcceptText() => Current.Accept.Trim();

    public bool GetIsHindi() => Current.IsHindi;

    public bool GetIsThai() => Current.IsThai;

    public bool GetIsArabic() => Current.IsArabic;

    public bool IsOverflowRequired() => Current.GoesOverflow;

    static string BreakIfLong(string label) => label.Length < LongLabel ? label.Trim()
        : label.LastIndexOf(' ') is >= 0 and int blank ? $"{label[..blank]}\n{label[(blank + 1)..]}".Trim()
        : label;

    UserConsentLanguage Require(string iso) => Find(iso.ToLowerInvariant()) ?? throw new InvalidOperationException($"There is no consent text for '{iso}'.");

    UserConsentLanguage? Find(string code) =>
        Array.Find(_localizations, entry => entry.languageIso.ToLowerInvariant() == code) ?? Array.Find(_localizations, entry => entry.FallbackIso(code));
}
