namespace Game;

/// <summary>The player's A/B groups, each "test:group", kept across launches and mirrored in a user property.</summary>
/// <param name="track">Reports a change: the action, and the group.</param>
sealed class AbGroups(Action<string, string> track)
{
    const string Key = "Ab_Group_FB_Keyy";
    const string Property = "ab_group";
    const string Undefined = "undefined";
    const char Separator = '/';

    List<string> _groups = [];

    public string Joined => string.Join(Separator, _groups);

    public void Load()
    {
        if (Preferences.GetString(Key) is not { Length: > 0 } stored)
            return;
        _groups = [.. stored.Split(Separator)];
        Outside.Analytics.SetUserProperty(Property, stored);
    }

    /// <summary>Puts the group in its slot. An empty test or group ends all memberships.</summary>
    public void Assign(string? test, string? group, int slot)
    {
        if (string.IsNullOrEmpty(test) || string.IsNullOrEmpty(group))
        {
            Clear();
            return;
        }

        string entry = $"{test}:{group}";
        string? old = _groups.ElementAtOrDefault(slot);
        if (old == entry)
        {
            Log.Info("[Analytics] Group already up to date: " + entry);
            return;
        }

        if (string.IsNullOrEmpty(old))
        {
            _groups.Add(entry);
        }
        else
        {
            track("remove", old);
            _groups[slot] = entry;
        }
        Store();
        track("add", entry);
    }

    void Clear()
    {
        foreach (string group in _groups.DefaultIfEmpty(Undefined))
            track("remove", group);
        track("add", Undefined);
        _groups = [Undefined];
        Store();
    }

    void Store()
    {
        Preferences.SetString(Key, Joined);
        Outside.Analytics.SetUserProperty(Property, Joined);
    }
}
