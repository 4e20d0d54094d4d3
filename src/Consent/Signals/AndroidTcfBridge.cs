namespace Pexo;

/// <summary>Stores a TC string that was obtained elsewhere where the outside services look for it.</summary>
public static class AndroidTcfBridge
{
    /// <param name="gdprApplies">1 or 0.</param>
    /// <exception cref="IOException">The store couldn't be written.</exception>
    public static void Write(string? tcString, int gdprApplies)
    {
        if (string.IsNullOrEmpty(tcString))
        {
            Log.Warning("[TCF] Empty TCF string, skip write");
            return;
        }

        var shared = Outside.SharedPreferences;
        shared.SetInt(Tcf.GdprAppliesKey, gdprApplies);
        shared.SetString(Tcf.TcStringKey, tcString);
        shared.Save();
        if (shared.HasUnsavedChanges)
            throw new IOException("The shared preferences couldn't be saved.");
        Log.Info("[TCF] TCF string written to SharedPreferences");
    }
}
