/*
 * Registers by name what the consent flow loads from Resources. Register must run before anything
 * asks for those names. Dialogs and forms are templates that are laid out when they are built,
 * whereas the two pages are put together at once.
 */
using System.Net;

namespace Rumblock.Content;

/// <summary>The resources of the consent flow: its settings, its languages, the built-in forms and the two pages.</summary>
public static class ConsentContent
{
    public const string TermsLink = Application.PageScheme + ":terms";
    public const string PrivacyLink = Application.PageScheme + ":privacy";

    static readonly Sprite _mascot = Sprite.FromSvg(new(380, 170), () => Assets.Text("consent/mascot.svg"));

    public static void Register()
    {
        var languages = ConsentLanguage.LoadAll();
        var localization = new UserConsentLocalization([.. languages.Select(language => language.ToEntry())]);
        // Throws if a code is missing or occurs twice, so each language needs a code of its own.
        ConsentLanguage Language(string code) => languages.Single(language => language.Code == code);

        Resources.Add(UserConsentLocalization.ResourceName, localization);
        Resources.Add(UserConsentSettings.GdprSettingsFileName, new UserConsentSettings
        {
            PopupPrefab = new("Terms", () => TermsDialog.Build(Language(UserConsentLanguage.HindiIso).Dialog.Text)),
            TermsLink = TermsLink,
            PrivacyLink = PrivacyLink,
            CompanyName = Application.Name,
            CompanyLogo = _mascot,
        });

        AddForm(LocalConsentMessaging.ConsentFormResource, texts => texts.Title);
        AddForm(LocalConsentMessaging.PrivacyOptionsResource, texts => texts.OptionsTitle);
        AddPage("terms");
        AddPage("privacy");

        void AddForm(string name, Func<ConsentLanguage.FormTexts, string> title) => Resources.Add(name, new Template<ConsentFormView>(name, () =>
        {
            // The language is read at each build, so a form made after a switch comes out in the
            // new one. GoesOverflow decides whether the layout is mirrored.
            var (code, texts) = (localization.Current.languageIso, Language(localization.Current.languageIso).Form);
            var form = ConsentForm.Build(title(texts), texts, rightToLeft: localization.Current.GoesOverflow);
            form._language = code;
            return form;
        }));
    }

    /// <summary>
    /// The page goes in before the folder is filled in, so a {folder} within the page's own text is
    /// replaced too. The folder is a path and may hold characters such as &amp;, so it is encoded;
    /// the page is inserted as HTML.
    /// </summary>
    static void AddPage(string name) => Resources.Add("Pages/" + name, Assets.Text("pages/frame.html")
        .Replace("{page}", Assets.Text($"pages/{name}.html"))
        .Replace("{folder}", WebUtility.HtmlEncode(DataFolder.Root)));
}
