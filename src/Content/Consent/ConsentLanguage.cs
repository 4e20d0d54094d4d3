namespace Rumblock.Content;

/// <summary>One language of the terms dialog and the consent forms, with every text in reading order.</summary>
sealed record ConsentLanguage(string Code, ConsentLanguage.DialogTexts Dialog, ConsentLanguage.FormTexts Form)
{
    public static ConsentLanguage[] LoadAll() => Assets.Json<ConsentLanguage[]>("consent/languages.json");

    public UserConsentLanguage ToEntry() => new(Code, Label(Dialog.Header), Dialog.Text, Label(Dialog.Terms), Label(Dialog.Privacy), Label(Dialog.Accept));

    // The consent module reverses a Hebrew label's words, and expects their letters reversed already.
    string Label(string text) => Code == UserConsentLanguage.HebrewIso ? string.Join(' ', text.Split(' ').Select(word => string.Concat(word.Reverse()))) : text;

    /// <param name="Text">Empty for Hebrew, whose text is built into the consent module.</param>
    public sealed record DialogTexts(string Header, string Text, string Terms, string Privacy, string Accept);

    public sealed record FormTexts(
        string Title, string OptionsTitle, string Text, string Storage, string StorageDetail, string Ads, string AdsDetail,
        string AcceptAll, string RejectAll, string Save);
}
