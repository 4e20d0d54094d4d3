namespace Rumblock.Services;

/// <summary>The built-in consent form on the screen. Accepting, rejecting and saving one's own choices each take one tap.</summary>
public sealed class ConsentFormView : Component
{
    internal ConsentSwitch _storage = null!, _personalisedAds = null!;
    internal Button _acceptAll = null!, _rejectAll = null!, _saveChoices = null!;

    /// <summary>The language of its texts, such as "de" or "en-US".</summary>
    internal string _language = "";

    /// <summary>Shows the earlier choices and gives the new ones. The form destroys itself.</summary>
    public async Task<ConsentChoices> Ask(ConsentChoices earlier)
    {
        _storage.Set(earlier.Storage);
        _personalisedAds.Set(earlier.PersonalisedAds);

        var answer = new TaskCompletionSource<ConsentChoices>();
        _acceptAll.OnClick.AddListener(() => answer.TrySetResult(new(true, true)));
        _rejectAll.OnClick.AddListener(() => answer.TrySetResult(new(false, false)));
        _saveChoices.OnClick.AddListener(() => answer.TrySetResult(new(_storage.IsOn, _personalisedAds.IsOn)));
        var choices = await answer.Task;
        SceneObject.Destroy();
        return choices;
    }
}
