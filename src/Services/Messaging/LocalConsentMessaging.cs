/*
 * Asks for consent through forms instantiated from resources and stores the answer in the shared
 * preferences. Both the loaded form and the privacy options go through Ask, which differs for them
 * only in the resource it shows. Status combines the stored purposes with _updated, which lives in
 * memory only, so a stored answer shows up once Update has succeeded.
 */
using Korvel.Common.Async.Operations;

namespace Rumblock.Services;

/// <summary>The built-in messaging service. Its forms are templates that the content adds as resources.</summary>
public sealed class LocalConsentMessaging : IConsentMessaging
{
    public const string ConsentFormResource = "ConsentForm";
    public const string PrivacyOptionsResource = "PrivacyOptionsForm";

    bool _updated;

    /// <summary>
    /// Only the key's presence counts: refusing everything stores "00000000000" and still gives
    /// Obtained.
    /// </summary>
    public MessagingStatus Status => !_updated ? MessagingStatus.Unknown
        : Outside.SharedPreferences.HasKey(Tcf.PurposeConsentsKey) ? MessagingStatus.Obtained
        : MessagingStatus.Required;

    public PrivacyOptionsRequirement PrivacyOptions => _updated ? PrivacyOptionsRequirement.Required : PrivacyOptionsRequirement.Unknown;

    public async Task<OperationResult> Update()
    {
        if (!Outside.Web.IsReachable || !await Service.ConsentUpdate.Answer())
            return new(false, "The messaging service can't be reached.");
        _updated = true;
        return OperationResult.Success;
    }

    public async Task<OperationResult<IConsentForm>> LoadForm() =>
        await Service.ConsentFormLoading.Answer() ? new(new Form(), true, "") : new(null!, false, "The form couldn't be loaded.");

    public Task<OperationResult> ShowPrivacyOptionsForm() => Ask(PrivacyOptionsResource);

    public void Reset()
    {
        // Without this, Status would go to Required instead of back to Unknown until the next
        // Update.
        _updated = false;
        foreach (string key in (string[])[Tcf.PurposeConsentsKey, Tcf.TcStringKey, Tcf.GdprAppliesKey])
            Outside.SharedPreferences.DeleteKey(key);
        Outside.SharedPreferences.Save();
    }

    static async Task<OperationResult> Ask(string resource)
    {
        if (!await Service.ConsentFormDisplay.Answer() || Resources.Load<Template<ConsentFormView>>(resource) is not { } template)
            return new(false, "The form couldn't be shown.");

        var shared = Outside.SharedPreferences;
        var form = template.Instantiate();
        // The stored text sets the switches: "10000000000" turns storage on and personalised ads
        // off. Nothing is written until the player answers, so an abandoned form leaves the
        // earlier answer alone.
        var choices = await form.Ask(Tcf.ChoicesIn(shared.GetString(Tcf.PurposeConsentsKey)));
        shared.SetInt(Tcf.GdprAppliesKey, 1);
        shared.SetString(Tcf.PurposeConsentsKey, Tcf.Purposes(choices));
        // The form's object is already destroyed here, but _language is a plain field and can
        // still be read.
        shared.SetString(Tcf.TcStringKey, Tcf.TcString(choices, form._language, Region.OfDevice, Time.UtcNow));
        shared.Save();
        return OperationResult.Success;
    }

    sealed class Form : IConsentForm
    {
        public Task<OperationResult> Show() => Ask(ConsentFormResource);
    }
}
