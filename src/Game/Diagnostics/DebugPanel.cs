namespace Game;

/// <summary>The list of debug options, behind an entry code that is asked for once a launch.</summary>
public sealed class DebugPanel : Component
{
    const char TypedMark = '●', MissingMark = '○';

    /// <summary>Digits; empty for no check.</summary>
    internal string _entryCode = "";

    /// <summary>Built when it is first needed: most launches never see it.</summary>
    internal Template _optionsTemplate = null!;

    internal SceneObject _codePad = null!;
    internal Label _typedText = null!;

    SceneObject? _options;
    string _typed = "";
    bool _authorised;

    public bool IsOpen => _codePad.ActiveSelf || _options is { ActiveSelf: true };

    public void Open(bool requireEntryCode)
    {
        bool locked = requireEntryCode && !_authorised && _entryCode != "";
        ShowTyped("");
        _codePad.SetActive(locked);
        if (!locked)
            (_options ??= _optionsTemplate.Instantiate(Transform)).SetActive(true);
    }

    public void Close()
    {
        _codePad.SetActive(false);
        _options?.SetActive(false);
    }

    /// <summary>A wrong code is wiped once it is as long as the right one.</summary>
    public void Type(char digit)
    {
        ShowTyped(_typed + digit);
        if (_typed.Length < _entryCode.Length)
            return;
        _authorised = _typed == _entryCode;
        Open(requireEntryCode: true);
    }

    void ShowTyped(string typed) => (_typed, _typedText.Text) = (typed, new string(TypedMark, typed.Length).PadRight(_entryCode.Length, MissingMark));
}
